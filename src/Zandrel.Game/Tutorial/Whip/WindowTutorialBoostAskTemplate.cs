/*
 * Builds the free-whip offer as one window with two layouts. Kit.Window takes AddView to lay out
 * each orientation, and Build then hands both resulting views to a single controller, which loads
 * and wires them alike. Texts start empty here; the controller and the views fill them at run
 * time.
 */
namespace Zandrel.Game;

static class WindowTutorialBoostAskTemplate
{
    const float IconSize = 168;
    const float CatHeight = 160;
    const float UprightBubbleY = -96;
    const float UprightCatX = -196;
    const float LyingBubbleWidth = 296;
    const float LyingBubbleX = 128;
    const float LyingCatX = 336;

    [Template(AskBoostTutorialWindowController.TemplatePath)]
    static Node Build()
    {
        var window = Kit.Window(
            "boost-whip",
            landscape: (848, 472),
            portrait: (600, 744),
            AddView,
            WindowMotion.SlideCentred
        );
        // The lesson holds the orientation before this window is shown and unlocks it in
        // BoostWhipScenarioStep3, so the window is told not to.
        window.Root.Add(
            new AskBoostTutorialWindowController
            {
                uiLandscape = window.UiLandscape,
                uiPortrait = window.UiPortrait,
                viewLandscape = window.Landscape,
                viewPortrait = window.Portrait,
                needUnlockOrientation = false,
            }
        );
        return window.Root;
    }

    /// <summary>The whip in a well, what it does, the cat's word in a bubble, and the gift's line over its button.</summary>
    static AskBoostTutorialWindowView AddView(KitWindow window)
    {
        var body = window.Body;
        var upright = window.IsPortrait;
        var textWidth = upright ? 520f : 400f;
        var textX = upright ? 0f : 176f;
        var (bubbleWidth, bubbleX) = upright ? (336f, 88f) : (LyingBubbleWidth, LyingBubbleX);

        var well = body.AddWell(232, 216).At(upright ? 0 : -232, upright ? 200 : 56);
        well.AddRays(208, alpha: 0.6f);
        // A missing library or item gives an empty sprite name instead of a null failure;
        // LoadBoostInfo sets the icon again once the boost is known.
        var icon = well.AddIcon(BoostLibrary.instance?.GetItem(BoostLibrary.ID_WHIP)?.GetSpriteName() ?? "", IconSize);
        var description = body.AddText("", TextStyle.Body, textWidth, 72).At(textX, upright ? 48 : 144);

        // The pivot names the side facing the cat: left when upright (cat at -196, bubble at 88),
        // right when lying (336 against 128). Change it together with the cat's place.
        var bubble = body.AddBubble(bubbleWidth, 112, upright ? Pivot.Left : Pivot.Right, 8)
            .At(bubbleX, upright ? UprightBubbleY : 8);
        // He speaks from inside the frame, beside his bubble: outside it he would cover the level's HUD standing, and
        // the boost bar, where the lesson's arrow points next, lying down.
        if (upright)
            body.AddCat(CatPose.Pointing, CatHeight).At(UprightCatX, UprightBubbleY);
        else
            body.AddCat(CatPose.Pointing, CatHeight).FacingLeft().At(LyingCatX, 8);
        // Keeps 40 units of the bubble's width clear: 296 of 336 upright, 256 of 296 lying.
        var cat = bubble.AddText("", TextStyle.Body with { Color = Palette.SoftInk }, bubbleWidth - 40, 88);

        var panel = body.AddChild("BuyPanel");
        var line = panel.AddText("", TextStyle.Heading, upright ? 520 : 720, 44).At(0, window.ButtonY + 72);
        // Line and button both hang from ButtonY, so they move together.
        var button = panel.AddButton(null, width: 320).WithIcon("glyph-gift").At(0, window.ButtonY);
        return body.Add(
            new AskBoostTutorialWindowView
            {
                boostDescription = description,
                boostIcon = icon,
                catLabel = cat,
                buyPanelView = new()
                {
                    panelObject = panel,
                    panelLabel = line,
                    buttonLabel = button.Label,
                    buttonObject = button.Node,
                },
            }
        );
    }
}
