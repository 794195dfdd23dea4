namespace Zandrel.Platform;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new((Left + Right) / 2, (Bottom + Top) / 2);

    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Around(Vector2 center, Vector2 size) => Pivoted(size, Pivot.Center).Moved(center);

    /// <summary>A rectangle of that size whose pivot lies at the origin.</summary>
    public static Rect Pivoted(Vector2 size, Vector2 pivot) => Spanning(-size * pivot, size * (Vector2.One - pivot));

    public static Rect Spanning(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X, max.Y);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Overlaps(Rect other) => !Intersection(other).IsEmpty;

    /// <summary>The point at a pivot of this rectangle, such as <see cref="Pivot.TopLeft"/>.</summary>
    public Vector2 PointAt(Vector2 pivot) => new Vector2(Left, Bottom) + Size * pivot;

    public Rect Moved(Vector2 by) => new(Left + by.X, Bottom + by.Y, Right + by.X, Top + by.Y);

    public Rect Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);

    public Rect Union(Rect other) =>
        new(
            Math.Min(Left, other.Left),
            Math.Min(Bottom, other.Bottom),
            Math.Max(Right, other.Right),
            Math.Max(Top, other.Top)
        );

    public Rect Intersection(Rect other) =>
        new(
            Math.Max(Left, other.Left),
            Math.Max(Bottom, other.Bottom),
            Math.Min(Right, other.Right),
            Math.Min(Top, other.Top)
        );

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var size = new Vector2(
            Math.Abs(matrix.M11 * Width) + Math.Abs(matrix.M21 * Height),
            Math.Abs(matrix.M12 * Width) + Math.Abs(matrix.M22 * Height)
        );
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
