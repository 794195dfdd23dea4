/*
 * Turns a template, or the name of one, into a node on the stage. Both public overloads create the
 * node first and then share Place, which attaches it to the parent; a failed lookup or creation
 * throws, so callers never receive null.
 */
namespace Zandrel.Game;

/// <summary>Makes objects from templates.</summary>
public static class PrefabHelper
{
    public static Template GetPrefab(string prefabName) =>
        Template.Find(prefabName) ?? throw new InvalidOperationException($"Prefab \"{prefabName}\" not found");

    /// <inheritdoc cref="InstantiatePrefab(Template, Node?, bool)"/>
    public static Node InstantiatePrefab(string prefabName, Node? parent = null, bool usetParentLayer = true) =>
        Place(Instantiate(GetPrefab(prefabName), prefabName), parent, usetParentLayer);

    /// <summary>Under a parent the new object keeps its world position, and its local scale becomes 1.</summary>
    public static Node InstantiatePrefab(Template prefabGameObject, Node? parent = null, bool usetParentLayer = true) =>
        Place(Instantiate(prefabGameObject, prefabGameObject.Name), parent, usetParentLayer);

    /// <summary>
    /// The pattern rejects null as well as a node that is already destroyed on return.
    /// </summary>
    static Node Instantiate(Template template, string name) =>
        template.Instantiate() is { IsDestroyed: false } node
            ? node
            : throw new InvalidOperationException($"Prefab \"{name}\" could not be instantiated");

    static Node Place(Node node, Node? parent, bool useParentLayer)
    {
        // Without a living parent the node keeps its own scale and layer, and useParentLayer has
        // no effect.
        if (!parent.IsAlive())
            return node;

        node.SetParent(parent);
        // Comes after SetParent, so that it overrides whatever local scale the move left.
        node.Scale = Vector2.One;
        if (useParentLayer)
            node.Layer = parent.Layer;
        return node;
    }
}
