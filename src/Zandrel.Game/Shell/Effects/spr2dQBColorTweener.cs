/*
 * Blends the drawable's colour linearly as the base tween advances.
 */
namespace Zandrel.Game;

public sealed class spr2dQBColorTweener : SpriteTweener<Color>
{
    protected override void Show(float fraction) => __target.Color = Color.Lerp(from, to, fraction);
}
