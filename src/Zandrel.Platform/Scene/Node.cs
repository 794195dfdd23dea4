namespace Zandrel.Platform;

/// <summary>One object of the scene tree: a name, a placement and the components that give it behaviour.</summary>
public sealed partial class Node : IDestroyable
{
    public const string DefaultLayer = "Default";

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    string? ownLayer;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent is null)
            Stage.Adopt(this);
        Attach(parent);
        IsActiveInTree = ShouldBeActiveInTree;
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>The input layer that a camera's event mask is tested against. Until set, it is the parent's.</summary>
    public string Layer
    {
        get => ownLayer ?? Parent?.Layer ?? DefaultLayer;
        set => ownLayer = value;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Makes an empty child at the given local position.</summary>
    public Node AddChild(string name, float x = 0, float y = 0) => new(name, this) { Position = new(x, y, 0) };

    /// <summary>Moves the node under another parent, keeping either its place in the world or its local one.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is { IsDestroyed: true } || parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Name}\" cannot be put under \"{parent.Name}\"");

        var (world, worldZ) = (WorldMatrix, WorldZ);
        Detach();
        Attach(parent);
        if (keepWorldPlacement)
            PlaceInWorld(world, worldZ);
        isDormant = isDormant && parent is null;
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields are already set. On a live node it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    List<Node> Siblings => Parent?.children ?? Stage.RootList;

    void Attach(Node? parent)
    {
        Parent = parent;
        Siblings.Add(this);
    }

    void Detach() => Siblings.Remove(this);
}
