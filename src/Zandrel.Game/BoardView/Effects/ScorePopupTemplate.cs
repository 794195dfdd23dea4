namespace Zandrel.Game;

static class ScorePopupTemplate
{
    public const string Path = "SpecialEffects/ScorePopup";

    /// <summary>
    /// How long a number lives. The gems above a match land in its cells about a third of a second after the number
    /// shows: by then it has all but faded, so that no number stands over a fresh gem.
    /// </summary>
    public const float Seconds = 0.4f;

    /// <summary>The share of its life after which a number begins to fade.</summary>
    public const float FadeStarts = 0.375f;
    const int OverEffects = GemsLayer.EffectOrder + 1;

    static readonly Curve PopIn = Curve.Through(new(0, 0, Slope: 8), new(0.18f, 1.25f), new(0.32f, 1));
    static readonly Curve FadeLate = Curve.Through(new(FadeStarts, 0), new(1, 1));
    static readonly Template Digit = new(
        "Digit",
        static () => new Node("Digit").Add(new WorldSprite { Order = OverEffects }).Node
    );

    [Template(Path)]
    static Node Build()
    {
        var node = new Node("ScorePopup") { Scale = new(0.4f) };
        node.Add(
            new TweenScale
            {
                From = node.Scale,
                Duration = Seconds,
                Curve = PopIn,
            }
        );
        node.Add(
            new TweenAlpha
            {
                To = 0,
                Duration = Seconds,
                Curve = FadeLate,
            }
        );
        node.Add(
            new ScorePopup
            {
                tweenPosition = node.Add(new TweenPosition { Duration = Seconds, Curve = Curve.EaseOut }),
                imageDigit = node.Add(new ImageDigit { digitPrefab = Digit }),
            }
        );
        return node;
    }
}
