namespace Zandrel.Platform;

/// <summary>Which side of a widget is chosen, when the other follows from its aspect ratio.</summary>
public enum AspectRule
{
    Free,
    BasedOnWidth,
    BasedOnHeight,
}

/// <summary>
/// A rectangle of the UI. By itself it is an invisible box, for hit areas and layout. A side that was never set takes
/// the size of what the widget shows.
/// </summary>
public class Widget : Drawable
{
    /// <summary>The point of the rectangle that lies on the node; see <see cref="Platform.Pivot"/>.</summary>
    public Vector2 Pivot { get; set; } = Platform.Pivot.Center;

    public AspectRule AspectRule { get; set; }

    public Vector2 Size
    {
        get
        {
            var size = UnruledSize;
            if (AspectRule == AspectRule.Free || OwnRatio is not (> 0 and var ratio))
                return size;
            return AspectRule == AspectRule.BasedOnWidth ? new(size.X, size.X / ratio) : new(size.Y * ratio, size.Y);
        }
        set => (ChosenWidth, ChosenHeight) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => ChosenWidth = value;
    }

    public float Height
    {
        get => Size.Y;
        set => ChosenHeight = value;
    }

    /// <summary>The size of what the widget shows.</summary>
    public virtual Vector2 NaturalSize => Vector2.Zero;

    public override Rect LocalBounds => Rect.Pivoted(Size, Pivot);

    private protected virtual float? ChosenWidth { get; set; }

    private protected virtual float? ChosenHeight { get; set; }

    Vector2 UnruledSize => new(ChosenWidth ?? NaturalSize.X, ChosenHeight ?? NaturalSize.Y);

    /// <summary>Width over height: that of what the widget shows, or else of the size that was set.</summary>
    float OwnRatio => NaturalSize is { Y: > 0 } natural ? natural.X / natural.Y : UnruledSize.X / UnruledSize.Y;

    /// <summary>Forgets the size that was set, so that the widget follows what it shows again.</summary>
    public void UseNaturalSize() => ChosenWidth = ChosenHeight = null;

    protected internal override void Draw(Painter painter) { }
}
