namespace Zandrel.Game;

/// <summary>Makes its node sink with a wobble when pressed, and spring back when let go.</summary>
public sealed class ButtonAnimation : Component, IPointerReceiver
{
    public static readonly Vector2 PressedScale = new(0.9f);

    const float WobbleSeconds = 0.15f;

    static readonly Curve Wobble = Curve.Through(new(0, 0), new(0.333f, 1.2f), new(0.666f, 0.8f), new(1, 1));

    /// <summary>Each call starts a tween of its own; the latest runs last and so decides the scale.</summary>
    public void OnPress(bool isPressed)
    {
        var tween = Node.Add(WobbleBetween(Node.Scale, isPressed ? PressedScale : Vector2.One));
        tween.OnFinished(tween.DestroyComponent);
    }

    internal static TweenScale WobbleBetween(Vector2 from, Vector2 to) =>
        new()
        {
            From = from,
            To = to,
            Duration = WobbleSeconds,
            Curve = Wobble,
            IgnoreTimeScale = true,
        };
}
