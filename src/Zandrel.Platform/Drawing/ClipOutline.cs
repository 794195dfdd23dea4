using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>
/// A clip of any upright outline: the union of some rectangles of a panel's own space, such as the cells of a field
/// with holes and notches. The path is made once, so a frame allocates nothing for it: the drawing only clips to it
/// again each time it enters the panel.
/// </summary>
public sealed class ClipOutline
{
    readonly Rect[] pieces;

    /// <summary>The outline in the panel's space, y up.</summary>
    internal SKPath Path { get; }

    public ClipOutline(IEnumerable<Rect> pieces)
    {
        this.pieces = [.. pieces.Where(static piece => !piece.IsEmpty)];
        Bounds = this.pieces.Length == 0 ? default : this.pieces.Aggregate(static (all, piece) => all.Union(piece));
        using var builder = new SKPathBuilder();
        foreach (var piece in this.pieces)
            builder.AddRect(new(piece.Left, piece.Bottom, piece.Right, piece.Top), SKPathDirection.Clockwise);
        using var union = builder.Detach();
        // One outline rather than many touching boxes: fewer edges to clip against.
        Path = union.Simplify() ?? new SKPath(union);
    }

    /// <summary>The box round the outline.</summary>
    public Rect Bounds { get; }

    public bool Contains(Vector2 point)
    {
        foreach (var piece in pieces)
        {
            if (piece.Contains(point))
                return true;
        }
        return false;
    }
}
