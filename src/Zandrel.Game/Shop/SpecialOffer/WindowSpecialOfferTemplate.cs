namespace Zandrel.Game;

/// <summary>The special offer: a heap of coins in a sunburst, the old amount struck through, and the price to pay.</summary>
static class WindowSpecialOfferTemplate
{
    public const string Path = "Windows/WindowSpecialOffer";

    const float Width = 600;
    const float Height = 560;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window("special-offer-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.Behind.AddRays(760, alpha: 0.6f).At(0, 40);
        window.AddCornerCat(CatPose.Cheering);

        var well = body.AddWell(Width - 96, 256).At(0, 72);
        well.AddGlow(240, Palette.Gold with { A = 0.6f }).At(-96, 0);
        var picture = well.AddIcon("", 200).At(-112, 0).Floating(rise: 6, seconds: 3);
        well.AddSparkle(48, seconds: 1.6f).At(-40, 72);
        well.AddSparkle(32, seconds: 2.2f).At(-200, -64);

        var amounts = well.AddChild("Amounts", 120, 0);
        var old = amounts.AddText("", TextStyle.Heading with { Color = Palette.SoftInk }, 200).At(-16, 56);
        old.Node.AddSprite("offer-strike", 96, 14).Named("Strike").At(0, -4);
        var amount = amounts.AddAmount("coin", TextStyle.Prize with { Size = 56 }).At(0, -16);

        var tag = body.AddChild("Tag", Width / 2 - 72, Height / 2 - 120);
        tag.AddSprite("offer-burst", 136, 136).Pulsing(1.08f, 1.2f);
        var sale = tag.AddText("", TextStyle.Light with { Size = 24 }, 100, 64);
        tag.Rotation = 12;

        body.AddLabel("special-offer-text", TextStyle.Body, Width - 120, 64).At(0, -104);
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
