namespace Zandrel.Platform;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Places the active children of its node, in their order: on its first frame, and again when asked.</summary>
public abstract class Container : Component
{
    /// <summary>The way in which children follow one another: rightward or downward.</summary>
    public Axis Axis { get; set; }

    /// <summary>Makes the container place its children in every frame, so that nobody has to ask.</summary>
    public bool IsAutomatic { get; set; }

    public void Reposition()
    {
        var children = ListPool<Node>.Take();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].IsActive)
                children.Add(Node.Children[i]);
        }
        if (children.Count > 0)
            Place(children);
        ListPool<Node>.Return(children);
    }

    protected abstract void Place(List<Node> children);

    protected internal override void OnFirstFrame() => Reposition();

    protected internal override void OnLateFrame()
    {
        if (IsAutomatic)
            Reposition();
    }
}
