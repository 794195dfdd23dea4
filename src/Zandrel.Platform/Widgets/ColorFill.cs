namespace Zandrel.Platform;

/// <summary>A rectangle of one colour.</summary>
public sealed class ColorFill : Widget
{
    public float CornerRadius { get; set; }

    protected internal override void Draw(Painter painter) => painter.Fill(LocalBounds, Color, CornerRadius);
}
