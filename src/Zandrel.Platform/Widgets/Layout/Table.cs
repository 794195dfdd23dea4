namespace Zandrel.Platform;

/// <summary>Lines up children of different sizes, such as an icon and its caption. It moves them only along its axis.</summary>
public sealed class Table : Container
{
    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>The point of the whole line that lies on the node.</summary>
    public Vector2 Pivot { get; set; } = Platform.Pivot.Center;

    protected override void Place(List<Node> children)
    {
        var length = -Spacing;
        foreach (var child in children)
            length += Extent(child).Length + Spacing;

        var next = -length * (Axis == Axis.Horizontal ? Pivot.X : 1 - Pivot.Y);
        foreach (var child in children)
        {
            var extent = Extent(child);
            var origin = next - extent.Start;
            child.XY = Axis == Axis.Horizontal ? new(origin, child.Y) : new(child.X, -origin);
            next += extent.Length + Spacing;
        }
    }

    /// <summary>Where a child begins, counted from its origin in the table's direction, and how long it is.</summary>
    (float Start, float Length) Extent(Node child)
    {
        var bounds = Bounds.Of(child).Transformed(child.LocalMatrix with { Translation = Vector2.Zero });
        return Axis == Axis.Horizontal ? (bounds.Left, bounds.Width) : (-bounds.Top, bounds.Height);
    }
}
