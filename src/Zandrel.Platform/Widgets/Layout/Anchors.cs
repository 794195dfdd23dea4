namespace Zandrel.Platform;

/// <summary>A line across a target: a fraction of the way from its left or bottom edge, and that many units further.</summary>
public readonly record struct Anchor(float Relative, float Absolute = 0);

/// <summary>
/// Ties the edges of the node's widget, or else of its panel's clip, to the screen or to another widget. Two opposite
/// anchors size it and one moves it. A node with neither widget nor clip is just placed.
/// </summary>
/// <remarks>It acts only when something that it follows has changed, so a tween is free to move the node.</remarks>
public sealed class Anchors : Component
{
    (Rect, Anchor?, Anchor?, Anchor?, Anchor?)? applied;

    /// <summary>Null for the screen, which is taken to be centred on the node's parent.</summary>
    public Widget? Target { get; set; }

    public Anchor? Left { get; set; }

    public Anchor? Right { get; set; }

    public Anchor? Bottom { get; set; }

    public Anchor? Top { get; set; }

    /// <summary>Sizes are settled before anything that depends on them takes its step.</summary>
    protected internal override int Priority => -1;

    Rect TargetRect =>
        Target is null
            ? Rect.Around(Vector2.Zero, Screen.Size)
            : Target.LocalBounds.Transformed(Bounds.Between(Target.Node, Node.Parent));

    /// <summary>Anchors that cover the target, less a margin.</summary>
    public static Anchors Filling(Widget? target = null, float margin = 0) =>
        new()
        {
            Target = target,
            Left = new(0, margin),
            Right = new(1, -margin),
            Bottom = new(0, margin),
            Top = new(1, -margin),
        };

    /// <summary>Anchors that keep a bare node at a point of the target, such as <see cref="Pivot.TopLeft"/>.</summary>
    public static Anchors At(Vector2 point, float x = 0, float y = 0, Widget? target = null) =>
        new()
        {
            Target = target,
            Left = new(point.X, x),
            Bottom = new(point.Y, y),
        };

    /// <summary>Lays the node out now rather than late in the frame.</summary>
    public void Apply()
    {
        var target = TargetRect;
        applied = (target, Left, Right, Bottom, Top);

        var widget = Node.Find<Widget>();
        var panel = widget is null && Node.Find<Panel>() is { Clip: not null } clipping ? clipping : null;
        var now = (widget?.LocalBounds ?? panel?.Clip ?? default).Moved(Node.XY);
        var (left, right) = Span(Left, Right, target.Left, target.Width, now.Left, now.Width);
        var (bottom, top) = Span(Bottom, Top, target.Bottom, target.Height, now.Bottom, now.Height);
        var rect = new Rect(left, bottom, right, top);

        if (Left is not null && Right is not null)
            widget?.Width = rect.Width;
        if (Bottom is not null && Top is not null)
            widget?.Height = rect.Height;
        if (panel is null)
            Node.XY = rect.PointAt(widget?.Pivot ?? Pivot.Center);
        else
            panel.Clip = rect.Moved(-Node.XY);
    }

    protected override void OnEnable() => Apply();

    protected internal override void OnLateFrame()
    {
        if (applied != (TargetRect, Left, Right, Bottom, Top))
            Apply();
    }

    static (float Low, float High) Span(Anchor? low, Anchor? high, float origin, float extent, float start, float size)
    {
        var lowLine = origin + extent * low?.Relative + low?.Absolute;
        var highLine = origin + extent * high?.Relative + high?.Absolute;
        var from = lowLine ?? highLine - size ?? start;
        return (from, highLine ?? from + size);
    }
}
