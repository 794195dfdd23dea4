/*
 * Builds the window in which the player picks one of the two copies. Kit.Window takes AddView to
 * lay out the landscape and the portrait form, and Build hands both resulting views to a single
 * controller. AddView makes the two panels through AddCopy and AddFigure, then wires their labels
 * and buttons into a CloudWindowView. The texts stay empty here, since the view fills them in
 * later.
 */
namespace Zandrel.Game;

static class WindowCloudTemplate
{
    const float CopyWidth = 440;
    const float CopyHeight = 376;

    [Template("Windows/WindowCloud")]
    static Node Build()
    {
        var window = Kit.Window(null, landscape: (984, 560), portrait: (568, 968), AddView);
        window.Root.Add(
            new CloudWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                landscapeView = window.Landscape,
                portraitView = window.Portrait,
            }
        );
        return window.Root;
    }

    static CloudWindowView AddView(KitWindow layout)
    {
        layout.Body.AddLabel("cloud-hint", TextStyle.Body, layout.Inside.Width, 64).At(0, layout.Inside.Top - 36);
        // The 16 added to each side is the gap between panels. Two columns take 2 * 456 = 912 of
        // the 984 in landscape; one column takes 2 * 392 = 784 of the 968 in portrait.
        var copies = layout
            .Body.AddGrid(CopyWidth + 16, CopyHeight + 16, columns: layout.IsPortrait ? 1 : 2)
            .At(0, -52);
        // The order of these two calls decides which panel comes first in the grid. The wiring
        // below must keep local with local, or a button would take the copy that the other panel
        // shows.
        var local = AddCopy(copies.Node, "glyph-home");
        var cloud = AddCopy(copies.Node, "glyph-cloud");
        return layout.Root.Add(
            new CloudWindowView
            {
                _headerTitle = layout.Title,
                _localTitle = local.Title,
                _localLevelHeader = local.Level.Header,
                _localCurrentLevelText = local.Level.Value,
                _localMoneyHeader = local.Coins.Header,
                _localMoneyCountText = local.Coins.Value,
                _localSaveButton = local.Choose,
                _localBtnTitle = local.Choose.Label,
                _cloudTitle = cloud.Title,
                _cloudLevelHeader = cloud.Level.Header,
                _cloudCurrenLevelText = cloud.Level.Value,
                _cloudMoneyHeader = cloud.Coins.Header,
                _cloudMoneyCountText = cloud.Coins.Value,
                _cloudSaveButton = cloud.Choose,
                _cloudBtnTitle = cloud.Choose.Label,
            }
        );
    }

    /// <summary>Both buttons look alike, because the game cannot know which copy is the right one.</summary>
    static Copy AddCopy(Node parent, string glyph)
    {
        var well = parent.AddWell(CopyWidth, CopyHeight);
        var heading = well.AddRow(spacing: 12).At(0, 140);
        heading.AddIcon("round-gold", 72).Node.AddIcon(glyph, 52);
        // The cards are 80 high and their centres 88 apart, which leaves 8 between them.
        return new(
            heading.AddText("", TextStyle.Heading),
            AddFigure(well.AddCard(392, 80).At(0, 52), "star"),
            AddFigure(well.AddCard(392, 80).At(0, -36), "coin"),
            well.AddButton(null, width: 336).At(0, -132)
        );
    }

    static Figure AddFigure(Node card, string icon)
    {
        card.AddIcon(icon, 56).At(-152, 2);
        // The header starts at -112 and is 136 wide, so it ends at 24; the value ends at 176 and
        // is 144 wide, so it starts at 32. A wider header would run into the number.
        return new(
            card.AddText("", TextStyle.Body with { Size = 28 }, 136).Aligned(Pivot.Left).At(-112, 2),
            card.AddText("", TextStyle.Number, 144).Aligned(Pivot.Right).At(176, 2)
        );
    }

    sealed record Figure(Label Header, Label Value);

    /// <summary>
    /// Carries the parts of one panel back to AddView, which needs them for the view's required
    /// fields.
    /// </summary>
    sealed record Copy(Label Title, Figure Level, Figure Coins, KitButton Choose);
}
