/*
 * Builds the ask-boost window's node tree with placeholder content. BuildLayout serves both
 * orientations, and each result is a view holding the parts that change at run time. Build hands
 * both views to a single controller on the window's root, whose Load must run before the texts,
 * icon and clicks work.
 */
namespace Zandrel.Game;

static class WindowBoostAskTemplate
{
    public const string Path = "Windows/WindowBoostAsk";

    /// <summary>
    /// AskBoostWindowView.RepositionAndResize pads the well by 32, twice this gap, so the two must
    /// change together.
    /// </summary>
    const float Gap = 16;
    const float IconSize = 160;

    [Template(Path)]
    static Node Build()
    {
        var window = Kit.Window(
            "ask-boost-title",
            landscape: (880, 488),
            portrait: (640, 736),
            BuildLayout,
            WindowMotion.SlideCentred
        );
        window.Root.Add(
            new AskBoostWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
            }
        );
        return window.Root;
    }

    /// <summary>The boost stands beside its offers in landscape, and over them in portrait.</summary>
    static AskBoostWindowView BuildLayout(KitWindow layout)
    {
        var body = layout.Body;
        var (boostAt, textAt, offersAt) = layout.IsPortrait
            ? ((0f, 184f), (0f, 16f), (0f, -172f))
            : ((-216f, 56f), (-216f, -136f), (200f, -8f));
        layout.AddCatBeside(CatPose.Pointing, uprightAbove: true);

        var well = body.AddWell(288, 240).At(boostAt.Item1, boostAt.Item2);
        well.AddRays(320, alpha: 0.5f);
        // The icon and the description start empty; LoadBoostInfo fills them from the boost's
        // library item.
        var icon = well.AddIcon("", IconSize);
        var description = body.AddText("", TextStyle.Body, layout.IsPortrait ? 544 : 352, 72)
            .At(textAt.Item1, textAt.Item2);

        // Room for two panels, with a gap between them and one at either end: the controller loads
        // the ask panel or the sign-in panel beside the purchase, not both.
        var offers = body.AddWell(2 * OfferPanelTemplate.Width + 3 * Gap, OfferPanelTemplate.Height + 2 * Gap)
            .At(offersAt.Item1, offersAt.Item2);
        var row = body.AddRow(Gap).At(offersAt.Item1, offersAt.Item2);
        var buy = row.AddPricedPanel("BuyPanel", "", Hue.Green);
        // Switched on here because the controller only ever hides this panel, when the market has
        // no item for the boost.
        buy.panelObject.SetActive(true);
        var ask = row.AddAskPanel("window-additional-ask");
        var auth = row.AddAuthPanel("window-additional-auth");

        return layout.Root.Add(
            new AskBoostWindowView
            {
                grid = row,
                gridBackground = offers.Get<UiSprite>(),
                boostDescription = description,
                boostIcon = icon,
                closeBtn = layout.AddCloseButton(),
                buyPanelView = buy,
                authPanelView = auth,
                askPanelView = ask,
            }
        );
    }
}
