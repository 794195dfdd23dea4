namespace Zandrel.Game;

static class WindowAdditionalMovesTemplate
{
    public const string Path = "Windows/WindowAdditionalMoves";

    const float Width = 672;
    const float Height = 536;
    const float Gap = 16;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window(null, Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.AddCatBeside(CatPose.Thinking);

        var description = body.AddText("", TextStyle.Body, Width - 112, 72).At(0, 160);
        var well = body.AddWell(3 * OfferPanelTemplate.Width + 4 * Gap, OfferPanelTemplate.Height + 2 * Gap).At(0, -64);
        var row = body.AddRow(Gap).At(0, -64);

        // The first of a slot's panels that is shown stands leftmost.
        var ads = row.AddFreePanel("AdsPanel", "item_12_256x256", "glyph-video", "window-additional-ads-watch");
        var catbomb = row.AddPricedPanel("CatbombPanel", "catbomb", Hue.Blue);
        var buy = row.AddPricedPanel("BuyPanel", "item_12_256x256", Hue.Green);
        var timerBomb = row.AddPricedPanel("TimerBombPanel", "item_23_256x256", Hue.Green);
        var glove = row.AddPricedPanel("GlovePanel", "glove", Hue.Green);
        var ask = row.AddAskPanel("window-additional-ask");
        var auth = row.AddAuthPanel("window-additional-auth");
        // The captions break into even lines, so that none leaves a word alone on its last, and the video's button and
        // the sign-in's read as a pair, their words at one size, however long the Russian for one of them is. The ask
        // button keeps its own, as a clock shares it while asking is blocked.
        foreach (var panel in (WindowPanelView[])[ads, catbomb, buy, timerBomb, glove, auth])
            panel.panelLabel.Node.Add(new EvenLines());
        row.Add(new SharedTextSize { Labels = [ads.buttonLabel, auth.buttonLabel] });

        var view = window.Root.Add(
            new AdditionalMovesWindowView
            {
                titleLabel = window.Title,
                descriptionLabel = description,
                grid = row,
                gridBackground = well.Get<UiSprite>(),
                closeBtn = window.AddCloseButton(),
                buyPanel = buy,
                glovePanel = glove,
                authPanel = auth,
                askPanel = ask,
                adsPanel = ads,
                catbombPanel = catbomb,
                timerBombPanel = timerBomb,
            }
        );
        window.Root.Add(new AdditionalMovesWindowController { background = window.Frame, view = view });
        return window.Root;
    }
}
