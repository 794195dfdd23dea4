namespace Zandrel.Game;

/// <summary>
/// A dark square with a round lit hole. The hole sits at the centre of the picture, and the picture is shifted by a
/// rectangle of texture coordinates, as if it repeated, so that the hole lands where the shift puts it.
/// </summary>
public sealed class HoledShade : Widget
{
    /// <summary>Across the hole, with its soft edge, in UI units: a level button and a little room round it.</summary>
    public const float HoleSize = 200;

    public Sprite? HoleSprite { get; set; }

    /// <summary>The shift of the picture in texture coordinates: (0, 0, 1, 1) shows the hole at the centre.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the hole is shown, in the widget's units from its centre.</summary>
    public Vector2 HoleCenter => new(-UvRect.Left * Width, -UvRect.Bottom * Height);

    protected override void Draw(Painter painter)
    {
        var all = LocalBounds;
        var hole = Rect.Around(LocalBounds.Center + HoleCenter, new(HoleSize));
        painter.Fill(new(all.Left, all.Bottom, hole.Left, all.Top), Color);
        painter.Fill(new(hole.Right, all.Bottom, all.Right, all.Top), Color);
        painter.Fill(new(hole.Left, hole.Top, hole.Right, all.Top), Color);
        painter.Fill(new(hole.Left, all.Bottom, hole.Right, hole.Bottom), Color);
        if (HoleSprite is not null)
            painter.DrawSprite(HoleSprite, hole, Color);
    }
}
