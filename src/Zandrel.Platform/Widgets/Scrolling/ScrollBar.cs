namespace Zandrel.Platform;

/// <summary>
/// Shows where a scroll view stands, and can be dragged. The widget is the track and its colour the thumb's; it is not
/// drawn while the content fits. Put it beside the view, not under it.
/// </summary>
public sealed class ScrollBar : Widget, IPointerReceiver
{
    const float MinThumbLength = 40;
    const float TrackAlpha = 0.22f;

    /// <summary>How far from the thin track a press still takes it.</summary>
    const float Reach = 12;

    public required ScrollView View { get; init; }

    bool IsUpright => View.Axis == Axis.Vertical;

    void IPointerReceiver.OnPress(bool isPressed)
    {
        if (isPressed && !Thumb(View.Range).Grown(Reach).Contains(Pointer))
            Slide(Pointer - Thumb(View.Range).Center);
    }

    void IPointerReceiver.OnDrag(Vector2 delta) => Slide(Node.ToLocal(delta) - Node.ToLocal(Vector2.Zero));

    Vector2 Pointer => Node.ToLocal(Camera.Ui.ScreenToWorld(Input.PointerPosition));

    protected internal override void OnLateFrame() => Node.GetOrAdd<Collider>().Area = LocalBounds.Grown(Reach);

    protected internal override void Draw(Painter painter)
    {
        if (View.Range is not (> 0 and var range))
            return;
        var radius = Math.Min(Width, Height) / 2;
        painter.Fill(LocalBounds, Color with { A = Alpha * TrackAlpha }, radius);
        painter.Fill(Thumb(range), Color, radius);
    }

    void Slide(Vector2 by)
    {
        var free = Length(Size) - Length(Thumb(View.Range).Size);
        if (free > 0)
            View.ScrollFraction += (IsUpright ? -by.Y : by.X) / free;
    }

    Rect Thumb(float range)
    {
        var visibleShare = Length(View.Size) / (Length(View.Size) + range);
        var length = Math.Min(Length(Size), Math.Max(Length(Size) * visibleShare, MinThumbLength));
        var fraction = View.ScrollFraction;
        var point = IsUpright ? new Vector2(0.5f, 1 - fraction) : new Vector2(fraction, 0.5f);
        return Rect.Pivoted(IsUpright ? new(Width, length) : new(length, Height), point)
            .Moved(LocalBounds.PointAt(point));
    }

    float Length(Vector2 size) => IsUpright ? size.Y : size.X;
}
