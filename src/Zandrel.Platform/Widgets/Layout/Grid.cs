namespace Zandrel.Platform;

/// <summary>Puts the origin of each child in a cell of one size.</summary>
public sealed class Grid : Container
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>How many children go along the axis before a new line begins; 0 for a single line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Which of the children's origins lies on the node: the first by default, the middle for a centred grid.</summary>
    public Vector2 Pivot { get; set; } = Platform.Pivot.TopLeft;

    protected override void Place(List<Node> children)
    {
        var perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Count) : children.Count;
        var span = Offset(perLine - 1, (children.Count - 1) / perLine);
        var first = -span * new Vector2(Pivot.X, 1 - Pivot.Y);
        for (var i = 0; i < children.Count; i++)
            children[i].XY = first + Offset(i % perLine, i / perLine);
    }

    Vector2 Offset(int along, int line) =>
        CellSize * (Axis == Axis.Horizontal ? new Vector2(along, -line) : new Vector2(line, -along));
}
