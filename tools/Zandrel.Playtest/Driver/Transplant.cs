/*
 * Rebuilds an object graph on the types of another load context. Copy chooses the treatment of
 * each value and calls itself through CopyFields, CopyArray and CopyDelegate, while the Twin
 * methods find the matching type or method over there. Matching goes by metadata token, so both
 * contexts must hold the same build of an assembly. One instance shares its table of copies across
 * calls.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zandrel.Playtest;

/// <summary>
/// Carries values into another load context, where the game's types are different types of the same name. Whatever is
/// made of such types is copied field by field; everything else is passed as it is.
/// </summary>
sealed class Transplant(AssemblyLoadContext destination)
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by reference, so an object reached twice gets one copy and a cycle ends.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Types and delegates come before the NeedsCopy test, because an Action is a shared type even
    /// when its target is not.
    /// </summary>
    public object? Copy(object? value) =>
        value switch
        {
            null => null,
            _ when copies.TryGetValue(value, out var copy) => copy,
            Type type => Twin(type),
            Delegate callback => CopyDelegate(callback),
            _ when !NeedsCopy(value.GetType()) => value,
            Enum => Enum.ToObject(Twin(value.GetType()), value),
            Array array => CopyArray(array),
            _ => CopyFields(value),
        };

    /// <summary>
    /// Object counts because it may hide a private type: object[] is copied, List&lt;int&gt; is
    /// passed on.
    /// </summary>
    static bool NeedsCopy(Type type) =>
        type == typeof(object)
        || LaunchContext.IsPrivate(type.Assembly.GetName())
        || (type.IsArray ? NeedsCopy(type.GetElementType()!) : type.GenericTypeArguments.Any(NeedsCopy));

    Type Twin(Type type)
    {
        if (type.IsArray)
        {
            var element = Twin(type.GetElementType()!);
            // A plain vector and a one-dimensional array made with a rank are different types.
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]);

        var assembly = type.Assembly.GetName();
        return LaunchContext.IsPrivate(assembly)
            ? destination.LoadFromAssemblyName(assembly).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }

    MethodInfo Twin(MethodInfo method)
    {
        var twin = Twin(method.DeclaringType!)
            .GetMethods(OwnFields | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    Delegate CopyDelegate(Delegate callback) =>
        Twin(callback.Method).CreateDelegate(Twin(callback.GetType()), Copy(callback.Target));

    Array CopyArray(Array array)
    {
        var lengths = Enumerable.Range(0, array.Rank).Select(array.GetLength).ToArray();
        var copy = Array.CreateInstanceFromArrayType(Twin(array.GetType()), lengths);
        // Entered before the elements are copied, so that an element that leads back here finds
        // it.
        copies[array] = copy;

        var index = new int[array.Rank];
        foreach (var element in array)
        {
            copy.SetValue(Copy(element), index);
            // Counts like an odometer, last axis fastest, as foreach does: with lengths 2 and 3,
            // [0,2] is followed by [1,0].
            for (var axis = array.Rank - 1; axis >= 0 && ++index[axis] == lengths[axis]; axis--)
                index[axis] = 0;
        }
        return copy;
    }

    object CopyFields(object value)
    {
        // No constructor runs; the fields alone set the state.
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        // Private fields of a base class are listed only on that class, hence the walk upwards.
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                Twin(type).GetField(field.Name, OwnFields)!.SetValue(copy, Copy(field.GetValue(value)));
        }
        return copy;
    }
}
