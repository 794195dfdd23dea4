/*
 * Gives the base tween the drawable's tint to read and write; both ends are white until Begin or a
 * setter changes them.
 */
namespace Zandrel.Platform;

/// <summary>Tweens the tint of the node's drawable.</summary>
public sealed class TweenColor : Tween<Color>
{
    public TweenColor() => From = To = Color.White;

    public override Color Value
    {
        get => Node.Get<Drawable>().Color;
        set => Node.Get<Drawable>().Color = value;
    }

    protected override Color Between(Color from, Color to, float progress) => Color.Lerp(from, to, progress);
}
