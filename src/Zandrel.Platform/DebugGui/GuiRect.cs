/*
 * Holds the geometry of the debug GUI as immutable values: a rectangle stored as corner and size,
 * and the edge widths that inset it. Right and Bottom are derived from the stored values, and each
 * operation returns a new rectangle.
 */
namespace Zandrel.Platform;

/// <summary>A rectangle of the debug GUI: its top-left corner and its size, in a space whose y points down.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static GuiRect At(Vector2 position, Vector2 size) => new(position.X, position.Y, size.X, size.Y);

    /// <summary>
    /// The left and top edges belong to the rectangle, the right and bottom do not, so a point on
    /// the border of two adjoining rectangles falls in one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public GuiRect Moved(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    /// <summary>
    /// Sizes are not clamped: a width of 10 with edges of 8 on both sides gives -6.
    /// </summary>
    public GuiRect Inset(GuiEdges edges) =>
        new(X + edges.Left, Y + edges.Top, Width - edges.Horizontal, Height - edges.Vertical);

    public GuiRect Union(GuiRect other)
    {
        var (left, top) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new(left, top, Math.Max(Right, other.Right) - left, Math.Max(Bottom, other.Bottom) - top);
    }

    /// <summary>
    /// Rectangles that do not meet give a size of 0, never a negative one: spans 0 to 10 and 20 to
    /// 30 yield left 20 and width 0.
    /// </summary>
    public GuiRect Intersection(GuiRect other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new(
            left,
            top,
            Math.Max(0, Math.Min(Right, other.Right) - left),
            Math.Max(0, Math.Min(Bottom, other.Bottom) - top)
        );
    }

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public GuiRect Transformed(in Matrix3x2 matrix)
    {
        // Any corner can become the outermost after a rotation, so all four are moved: a square of
        // side 10 turned by 45 degrees needs about 14.1 each way.
        ReadOnlySpan<Vector2> corners = [Position, new(Right, Y), new(X, Bottom), new(Right, Bottom)];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var moved = Vector2.Transform(corner, matrix);
            (min, max) = (Vector2.Min(min, moved), Vector2.Max(max, moved));
        }
        return At(min, max - min);
    }
}

/// <summary>Widths of the four sides of a box, in GUI pixels.</summary>
public readonly record struct GuiEdges(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public Vector2 Size => new(Horizontal, Vertical);

    public static GuiEdges All(float width) => new(width, width, width, width);
}
