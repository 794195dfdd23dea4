/*
 * Resizes the node itself, not its drawable, as the base tween advances.
 */
namespace Zandrel.Game;

public sealed class spr2dQBScaleTweener : SpriteTweener<Vector2>
{
    protected override void Show(float fraction) => Node.Scale = Vector2.Lerp(from, to, fraction);
}
