namespace Zandrel.Game;

/// <summary>The special offer: a heap of coins in a sunburst, the old amount struck through, and the price to pay.</summary>
static class WindowSpecialOfferTemplate
{
    public const string Path = "Windows/WindowSpecialOffer";

    const float Width = 600;
    const float Height = 560;
    const float CatHeight = 176;

    /// <summary>Lying, he stands on the frame's bottom line, left of it, his stars clear of its rim.</summary>
    static readonly (float X, float Y) CatBeside = (-Width / 2 - 120, -Height / 2 + CatHeight / 2);

    /// <summary>Upright, he stands under the frame's left half.</summary>
    static readonly (float X, float Y) CatUnder = (-Width / 2 + 96, -Height / 2 - 24 - CatHeight / 2);

    static readonly TextStyle UsualStyle = TextStyle.Heading with { Size = 26, Color = Palette.SoftInk };

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window("special-offer-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.Behind.AddRays(760, alpha: 0.6f).At(0, 40);
        // He cheers beside the frame on a lying screen and under it on an upright one, clear of its corners and
        // of the buy button.
        body.AddCat(CatPose.Cheering, CatHeight).At(landscape: CatBeside, portrait: CatUnder);
        // The frame is nearly as wide as an upright screen: the map's buttons down its sides step aside meanwhile.
        SideColumns.AreCoveredBy(window.Root);

        var well = body.AddWell(Width - 96, 256).At(0, 72);
        well.AddGlow(240, Palette.Gold with { A = 0.6f }).At(-96, 0);
        var picture = well.AddIcon("", 200).At(-104, -8).Floating(rise: 6, seconds: 3);
        well.AddSparkle(48, seconds: 1.6f).At(-40, 72);
        well.AddSparkle(32, seconds: 2.2f).At(-200, -64);

        // The deal reads as one phrase: the heap the money buys now, "instead of" the few it buys on other days.
        var amounts = well.AddChild("Amounts", 120, 0);
        var amount = amounts.AddAmount("coin", TextStyle.Prize with { Size = 56 }).At(0, 24);
        var usual = amounts.AddRow(spacing: 8).At(0, -56);
        usual.AddLabel("special-offer-instead-of", UsualStyle);
        var old = usual.AddText("", UsualStyle with { Size = 30 });
        old.Node.AddSprite("offer-strike", 72, 12).Named("Strike").At(0, -2);

        // The saving is pinned on the heap's picture, on the left, leaving the amounts on the right clear.
        var tag = body.AddChild("Tag", -Width / 2 + 88, Height / 2 - 128);
        tag.AddSprite("offer-burst", 136, 136).Pulsing(1.08f, 1.2f);
        var sale = tag.AddText("", TextStyle.Light with { Size = 24 }, 100, 64);
        tag.Rotation = -12;

        var text = body.AddLabel("special-offer-text", TextStyle.Body, Width - 120, 64).At(0, -104);
        text.Node.Add(new EvenLines());
        var buy = body.AddButton(null, width: 300).At(0, window.ButtonY);
        window.Root.Add(
            new WindowSpecialOfferController
            {
                _closeBtn = window.AddCloseButton(),
                _buyBtn = buy,
                _currentBows = amount,
                _fakeBow = old,
                _buyBtnLabel = buy.Label,
                _saleLabel = sale,
                _picture = picture,
            }
        );
        return window.Root;
    }
}
