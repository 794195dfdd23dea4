namespace Zandrel.Platform;

public sealed partial class Node
{
    /// <summary>The first component of the type on this node, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of the type on this node, which must have one.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}");

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The first component of the type on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of the type on this node or under it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class => FindAllBelow<T>(includeInactive).FirstOrDefault();

    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The child of that name, active or not; "Body/Label" reaches further down.</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The child of that name or path, which must exist.</summary>
    public Node Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"\"{this}\" has no child \"{path}\"");

    /// <summary>This node and everything under it, parents first. It is a copy, so the tree may change.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        List<Node> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(nodes, includeInactive);
        }
    }
}
