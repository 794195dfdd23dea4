/*
 * Clones a node tree in two passes. CopyTree first duplicates nodes and components and records
 * each original with its copy; Relink then goes through the copied components' fields by
 * reflection and redirects references by that map. The map must be complete before relinking
 * starts, since a field may point to a node or component anywhere in the tree.
 */
using System.Collections;
using System.Reflection;

namespace Zandrel.Platform;

public sealed partial class Node
{
    /// <summary>
    /// Copies the node, its components and everything under it. References within the tree lead to the copies;
    /// lists and arrays are copied; a handler is kept only when it is a method of one of the copied components.
    /// </summary>
    public Node Clone(Node? parent = null) =>
        Stage.Build(
            () =>
            {
                // Keyed by identity, so that two originals which compare as equal still get
                // separate copies.
                Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
                var clone = CopyTree(null, copies);
                clone.Name += Template.CloneSuffix;
                foreach (var copy in copies.Values.OfType<Component>())
                    Relink(copy, copies);
                return clone;
            },
            parent
        );

    Node CopyTree(Node? parent, Dictionary<object, object> copies)
    {
        var copy = new Node(Name, parent)
        {
            Tag = Tag,
            ownLayer = ownLayer,
            IsActive = IsActive,
            Position = Position,
            Scale = Scale,
            Rotation = Rotation,
        };
        copies[this] = copy;
        // Until Relink runs, the copy's reference fields still hold the original's objects, lists
        // and handlers.
        foreach (var component in components)
            copies[component] = copy.Add(component.CopyUnborn());
        foreach (var child in children)
            child.CopyTree(copy, copies);
        return copy;
    }

    static void Relink(Component component, Dictionary<object, object> copies)
    {
        const BindingFlags ownFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        // Climbs class by class because reflection does not report a base class's private fields
        // on a derived type. It stops before Component, whose own state CopyUnborn and Add have
        // set.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(ownFields).Where(field => !field.FieldType.IsValueType))
                field.SetValue(component, Relinked(field.GetValue(component), copies));
        }
    }

    /// <summary>
    /// With a and b in the tree and x outside it, a list [a, b, x] becomes a new list [a', b', x].
    /// Arrays are matched before IList, which they also implement. A dictionary gets a new
    /// container with the same keys and values; any other object without an entry in the map stays
    /// shared.
    /// </summary>
    static object? Relinked(object? value, Dictionary<object, object> copies) =>
        value switch
        {
            null => null,
            Delegate handlers => RelinkedHandlers(handlers, copies),
            Array { Rank: 1 } array => RelinkedItems((IList)array.Clone(), copies),
            IList list when list.GetType().IsGenericType => RelinkedItems((IList)CopyOf(list), copies),
            IDictionary map when map.GetType().IsGenericType => CopyOf(map),
            _ => copies.GetValueOrDefault(value, value),
        };

    /// <summary>
    /// Needs a constructor that accepts the collection itself, as List and Dictionary have; a type
    /// without one makes this throw.
    /// </summary>
    static object CopyOf(object collection) => Activator.CreateInstance(collection.GetType(), [collection])!;

    static IList RelinkedItems(IList items, Dictionary<object, object> copies)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Relinked(items[i], copies);
        return items;
    }

    /// <summary>
    /// Each kept handler is rebuilt on its target's copy. Static handlers and those with targets
    /// outside the map are dropped, and when none remain, Combine gives null, so the field becomes
    /// null.
    /// </summary>
    static Delegate? RelinkedHandlers(Delegate handlers, Dictionary<object, object> copies) =>
        Delegate.Combine([
            .. handlers
                .GetInvocationList()
                .Where(handler => handler.Target is not null && copies.ContainsKey(handler.Target))
                .Select(handler => handler.Method.CreateDelegate(handler.GetType(), copies[handler.Target!])),
        ]);
}
