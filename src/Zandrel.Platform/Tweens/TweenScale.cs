/*
 * Tweens the node's scale, blending X and Y linearly.
 */
namespace Zandrel.Platform;

public sealed class TweenScale : Tween<Vector2>
{
    /// <summary>
    /// An end left unset then means unscaled, not zero size.
    /// </summary>
    public TweenScale() => From = To = Vector2.One;

    public override Vector2 Value
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }

    protected override Vector2 Between(Vector2 from, Vector2 to, float progress) => Vector2.Lerp(from, to, progress);
}
