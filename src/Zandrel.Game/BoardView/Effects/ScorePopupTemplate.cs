namespace Zandrel.Game;

static class ScorePopupTemplate
{
    public const string Path = "SpecialEffects/ScorePopup";

    const float Seconds = 0.7f;
    const int OverEffects = GemsLayer.EffectOrder + 1;

    static readonly Curve PopIn = Curve.Through(new(0, 0, Slope: 8), new(0.18f, 1.25f), new(0.32f, 1));
    static readonly Curve FadeLate = Curve.Through(new(0.65f, 0), new(1, 1));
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
