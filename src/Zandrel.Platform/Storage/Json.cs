using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zandrel.Platform;

/// <summary>
/// Lenient reads of JSON from outside. Nothing here throws: a number may come as text and text as a number, and
/// whatever is missing or of no use gives the fallback.
/// </summary>
public static class Json
{
    static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Made when first written with: the encoder's tables take milliseconds to build, and a start reads long before it
    // writes. Two threads that both make one lose nothing.
    static JsonSerializerOptions Writing => field ??= new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static JsonSerializerOptions Indenting => field ??= new(Writing) { WriteIndented = true, NewLine = "\n" };

    /// <summary>The parsed text, or null when it is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        try
        {
            return JsonNode.Parse(text ?? "", documentOptions: Reading);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>One line without blanks, with letters of any alphabet left as they are.</summary>
    public static string ToCompactText(this JsonNode node) => node.ToJsonString(Writing);

    public static string ToIndentedText(this JsonNode node) => node.ToJsonString(Indenting);

    /// <summary>An object with one member for each entry, named by the text of its key.</summary>
    public static JsonObject ToJsonObject<TKey, TValue>(
        this Dictionary<TKey, TValue> map,
        Func<TValue, JsonNode?> write
    )
        where TKey : notnull => new(map.Select(entry => KeyValuePair.Create($"{entry.Key}", write(entry.Value))));

    /// <summary>The value under one key; null when the node is not an object or has no such key.</summary>
    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    /// <summary>The value at a dotted path such as "response.data.user".</summary>
    public static JsonNode? At(this JsonNode? node, string path) => path.Split('.').Aggregate(node, Member);

    /// <summary>The items of an array, without its nulls.</summary>
    public static IEnumerable<JsonNode> Items(this JsonNode? node) => (node as JsonArray ?? []).OfType<JsonNode>();

    /// <summary>The keys and values of an object, in order; none when the node is not an object.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Members(this JsonNode? node) => node as JsonObject ?? [];

    /// <summary>The members of an object whose keys are whole numbers, in order.</summary>
    public static IEnumerable<(int Id, JsonNode? Value)> MembersById(this JsonNode? node)
    {
        foreach (var (key, value) in node.Members())
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var id))
                yield return (id, value);
        }
    }

    /// <summary>A string as it is; any other value as its JSON.</summary>
    public static string AsText(this JsonNode? node, string fallback = "")
    {
        try
        {
            return node?.GetValueKind() == JsonValueKind.String ? node.ToString() : node?.ToCompactText() ?? fallback;
        }
        catch (InvalidOperationException)
        {
            // The parser lets half of an escaped surrogate pair through; it only fails here.
            return fallback;
        }
    }

    public static double AsDouble(this JsonNode? node, double fallback = 0) =>
        double.TryParse(ValueText(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : fallback;

    public static float AsFloat(this JsonNode? node, float fallback = 0) => (float)node.AsDouble(fallback);

    public static long AsLong(this JsonNode? node, long fallback = 0)
    {
        if (long.TryParse(ValueText(node), CultureInfo.InvariantCulture, out var whole))
            return whole;
        var value = node.AsDouble(double.NaN);
        return Math.Abs(value) < long.MaxValue ? (long)value : fallback;
    }

    public static int AsInt(this JsonNode? node, int fallback = 0) =>
        node.AsLong(fallback) is >= int.MinValue and <= int.MaxValue and var value ? (int)value : fallback;

    public static bool IsInt(this JsonNode? node) => int.TryParse(ValueText(node), CultureInfo.InvariantCulture, out _);

    /// <summary>True and false, also as text in any case, or a number that is true unless 0.</summary>
    public static bool AsBool(this JsonNode? node, bool fallback = false) =>
        bool.TryParse(ValueText(node), out var value) ? value : node.AsDouble(fallback ? 1 : 0) != 0;

    static string ValueText(JsonNode? node) => (node as JsonValue).AsText();
}
