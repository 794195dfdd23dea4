/*
 * Holds one layout's widgets and fills them from two sides: the cat's line is set here on the
 * first frame, while the boost's text and icon come from the window's controller, which calls
 * LoadBoostInfo on both views.
 */
namespace Zandrel.Game;

/// <summary>One orientation's layout of the free-whip offer.</summary>
public sealed class AskBoostTutorialWindowView : Component
{
    public const string CatTextKey = "window-tutorial-message-lvl7-window";

    public required Label boostDescription;
    public required UiSprite boostIcon;
    public required WindowPanelView buyPanelView;
    public required Label catLabel;

    public WindowPanelView BuyPanelView => buyPanelView;

    public Label BoostDescription => boostDescription;

    public void LoadBoostInfo(BoostLibItem boost)
    {
        // The description is a locale key, so it is looked up before display.
        boostDescription.Text = LocaleManager.instance.GetItem(boost.description);
        boostIcon.SpriteName = boost.GetSpriteName();
    }

    protected override void OnFirstFrame() => catLabel.Text = LocaleManager.instance.GetItem(CatTextKey);
}
