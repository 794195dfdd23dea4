namespace Zandrel.Platform;

/// <summary>
/// A window on content that is longer than it. The widget is the window, and it adds its node's clipping panel and
/// collider. The content follows drags and the wheel, glides on when let go, and springs back from beyond its ends.
/// </summary>
public sealed class ScrollView : Widget, IScrollReceiver
{
    const float OverscrollGive = 0.4f;
    const float SpeedSmoothing = 0.4f;

    /// <summary>The share of its speed that gliding content keeps from frame to frame, within and beyond its ends.</summary>
    const float Glide = 0.95f;
    const float GlideBeyondEnd = 0.6f;

    /// <summary>In units a frame, like <see cref="speed"/>.</summary>
    const float RestingSpeed = 0.3f;

    float speed;
    float draggedInFrame;
    bool isGrabbed;
    bool isPlaced;
    Rect shownIn;
    Vector2 lastPosition;

    /// <summary>The player let go of the content, or turned the wheel.</summary>
    public event Action? Released;

    /// <summary>The child that moves, with everything to be scrolled under it.</summary>
    public required Node Content { get; init; }

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>How far a notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 96;

    /// <summary>Room before the start and after the end of the content.</summary>
    public float Padding { get; set; }

    /// <summary>
    /// How far, in units, an upright view's content fades out toward an end past which more of it lies: a list cut by
    /// the view's edge melts into it, and the fade gives way as that end comes into view.
    /// </summary>
    public float EdgeFade { get; set; }

    /// <summary>What the content covers in its own space, for an owner that knows better than its widgets do.</summary>
    public Rect? ContentArea { get; set; }

    public Rect ContentBounds => ContentArea ?? Bounds.Of(Content);

    public Panel Panel => Node.GetOrAdd<Panel>();

    /// <summary>Moves the content to a position of its own accord.</summary>
    public SpringMover Spring => Content.GetOrAdd<SpringMover>();

    /// <summary>Whether the content moved in the last frame, for whatever reason.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>How far the content can travel; 0 when it fits.</summary>
    public float Range => Limits() is var (start, end) ? end - start : 0;

    /// <summary>From 0 at the start to 1 at the end. Setting it jumps there.</summary>
    public float ScrollFraction
    {
        get => Limits() is var (start, end) && end > start ? Math.Clamp((Travel - start) / (end - start), 0, 1) : 0;
        set
        {
            Stop();
            var (start, end) = Limits();
            Travel = float.Lerp(start, end, Math.Clamp(value, 0, 1));
        }
    }

    /// <summary>Where the content would come to rest if nothing stopped its glide.</summary>
    internal Vector2 GlideEnd => Spring.Enabled ? Spring.Target : PositionAt(Travel + speed * Glide / (1 - Glide));

    /// <summary>The content's position along the axis, growing toward its end.</summary>
    float Travel
    {
        get => Along(Content.XY);
        set => Content.XY = PositionAt(value);
    }

    /// <summary>Jumps to the start. Call it after filling the view anew.</summary>
    public void ResetPosition() => ScrollFraction = 0;

    /// <summary>Springs back if the content has become too short for where it stands.</summary>
    public void RestrictWithinBounds()
    {
        if (Clamped(Travel) != Travel)
            SpringTo(Content.XY);
    }

    /// <summary>Eases the content toward a position, as far as its ends allow.</summary>
    public void SpringTo(Vector2 position, float strength = SpringMover.DefaultStrength)
    {
        Stop();
        Spring.Begin(PositionAt(Clamped(Along(position))), strength);
    }

    /// <summary>Brings a node of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(Node item, bool atOnce = false)
    {
        SpringTo(PositionCentring(item));
        if (atOnce)
            (Content.XY, Spring.Enabled) = (Spring.Target, false);
    }

    /// <summary>Whether any part of a widget of the content lies inside the view.</summary>
    public bool IsVisible(Drawable widget) =>
        widget.LocalBounds.Transformed(Bounds.Between(widget.Node, Node)).Overlaps(LocalBounds);

    void IScrollReceiver.OnGrab(bool grabbed)
    {
        isGrabbed = grabbed;
        if (grabbed)
        {
            Stop();
            return;
        }
        RestrictWithinBounds();
        Released?.Invoke();
    }

    void IScrollReceiver.OnDrag(Vector2 delta)
    {
        if (Range == 0)
            return;
        var distance = Along(Node.ToLocal(delta) - Node.ToLocal(Vector2.Zero));
        var within = Clamped(Travel + distance) - Clamped(Travel);
        Travel += within + (distance - within) * OverscrollGive;
        draggedInFrame += distance;
    }

    void IScrollReceiver.OnWheel(float notches)
    {
        SpringTo(PositionAt((Spring.Enabled ? Along(Spring.Target) : Travel) - notches * WheelStep));
        Released?.Invoke();
    }

    internal Vector2 PositionCentring(Node item) =>
        PositionAt(Along(Content.XY + LocalBounds.Center - Bounds.Between(item, Node).Translation));

    protected override void OnCreate()
    {
        Node.GetOrAdd<Collider>();
        Panel.Clip = shownIn = LocalBounds;
    }

    protected override void OnDisable() => (isGrabbed, speed) = (false, 0);

    protected internal override void OnFrame()
    {
        if (isGrabbed)
            speed = float.Lerp(speed, draggedInFrame, SpeedSmoothing);
        else if (speed != 0)
            GlideOn();
        draggedInFrame = 0;
    }

    protected internal override void OnLateFrame()
    {
        if (!isPlaced && !ContentBounds.IsEmpty)
            ResetPosition();
        if (shownIn != LocalBounds)
        {
            Panel.Clip = shownIn = LocalBounds;
            Travel = Clamped(Travel);
        }
        (IsMoving, lastPosition) = (Content.XY != lastPosition, Content.XY);
        FadeTowardWhatIsHidden();
    }

    void FadeTowardWhatIsHidden()
    {
        if (EdgeFade <= 0 || Axis != Axis.Vertical)
            return;
        var (start, end) = Limits();
        Panel.FadeTop = Math.Clamp(Travel - start, 0, EdgeFade);
        Panel.FadeBottom = Math.Clamp(end - Travel, 0, EdgeFade);
    }

    void GlideOn()
    {
        if (Spring.Enabled)
        {
            speed = 0;
            return;
        }

        Travel += speed;
        speed *= Clamped(Travel) == Travel ? Glide : GlideBeyondEnd;
        if (Math.Abs(speed) >= RestingSpeed)
            return;
        speed = 0;
        RestrictWithinBounds();
    }

    void Stop() => (speed, Spring.Enabled, isPlaced) = (0, false, true);

    float Clamped(float travel) => Limits() is var (start, end) ? Math.Clamp(travel, start, end) : travel;

    (float Start, float End) Limits()
    {
        var (view, content) = (LocalBounds, ContentBounds.Grown(Padding));
        var start = Along(view.PointAt(Platform.Pivot.TopLeft) - content.PointAt(Platform.Pivot.TopLeft));
        var end = Along(view.PointAt(Platform.Pivot.BottomRight) - content.PointAt(Platform.Pivot.BottomRight));
        return (start, Math.Max(start, end));
    }

    float Along(Vector2 vector) => Axis == Axis.Vertical ? vector.Y : -vector.X;

    Vector2 PositionAt(float travel) => Axis == Axis.Vertical ? new(Content.X, travel) : new(-travel, Content.Y);
}
