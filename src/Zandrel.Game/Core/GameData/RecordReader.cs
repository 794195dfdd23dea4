using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Zandrel.Game;

/// <summary>
/// Builds the records of the game data from JSON. A record with a constructor that takes a <see cref="JsonNode"/> reads
/// its own form; any other is an object whose keys are the names of its public fields.
/// </summary>
/// <remarks>
/// Every start and every test launch reads the data once, on cold code, so this prepares next to nothing and keeps no
/// cache that would outlive the load.
/// </remarks>
public sealed class RecordReader
{
    sealed record Shape(ConstructorInfo? OwnReader, Dictionary<string, FieldInfo> Fields, string[] Required);

    readonly Dictionary<Type, Shape> shapes = [];

    /// <summary>Keys that named no field, as "Type.key". They are passed over, so that newer data still loads.</summary>
    public HashSet<string> UnknownKeys { get; } = [];

    public T Read<T>(byte[] json) => (T)Read(typeof(T), JsonElement.Parse(json));

    object Read(Type type, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Null)
            throw new InvalidDataException("null is not a value");
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => (object)value.GetInt32(),
            TypeCode.Single => value.GetSingle(),
            TypeCode.Double => value.GetDouble(),
            TypeCode.Boolean => value.GetBoolean(),
            TypeCode.String => value.GetString()!,
            _ => type.IsAssignableTo(typeof(IList)) ? ReadList(type, value) : ReadRecord(type, value),
        };
    }

    IList ReadList(Type type, JsonElement array)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        var itemType = type.GenericTypeArguments[0];
        foreach (var item in array.EnumerateArray())
            list.Add(Read(itemType, item));
        return list;
    }

    object ReadRecord(Type type, JsonElement source)
    {
        var shape = ShapeOf(type);
        if (shape.OwnReader is { } constructor)
            return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [AsNode(source)], null);

        foreach (var name in shape.Required)
        {
            if (!source.TryGetProperty(name, out _))
                throw new InvalidDataException($"{type.Name} lacks \"{name}\"");
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var member in source.EnumerateObject())
        {
            if (shape.Fields.TryGetValue(member.Name, out var field))
                field.SetValue(record, ReadField(field, member.Value));
            else
                UnknownKeys.Add($"{type.Name}.{member.Name}");
        }
        return record;
    }

    object ReadField(FieldInfo field, JsonElement value)
    {
        try
        {
            return Read(field.FieldType, value);
        }
        catch (Exception fault) when (fault is InvalidOperationException or FormatException or InvalidDataException)
        {
            throw new InvalidDataException($"{field.Name}: {fault.Message}", fault);
        }
    }

    Shape ShapeOf(Type type)
    {
        if (shapes.TryGetValue(type, out var shape))
            return shape;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return shapes[type] = new(
            type.GetConstructor([typeof(JsonNode)]),
            fields.ToDictionary(field => field.Name),
            [.. fields.Where(field => field.IsDefined(typeof(RequiredMemberAttribute))).Select(field => field.Name)]
        );
    }

    static JsonNode? AsNode(JsonElement source) =>
        source.ValueKind == JsonValueKind.Array ? JsonArray.Create(source) : JsonObject.Create(source);
}
