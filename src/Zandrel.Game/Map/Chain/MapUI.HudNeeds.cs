namespace Zandrel.Game;

// TODO: the HUD's own members that the entry chain and the map's lesson use, until the HUD brings them: its place on
// the map scene, its right-hand column, the daily bonus's button, the mail indicator and the campaign's book.
public sealed partial class MapUI
{
    /// <summary>The right-hand column's anchor, at the middle of the screen's right edge.</summary>
    public Node? rightGO;

    /// <summary>The map lesson's cat; made by the first prompt of the lesson.</summary>
    public Node? TutorialCat;

    public Node? dailyBonusButton;
    public Node? mailIndicator;

    /// <summary>Puts the HUD on a scene's UI.</summary>
    public static MapUI AddTo(SceneUi ui) =>
        ui.Root.Node.Add(
            new MapUI
            {
                uiRoot = ui.Root,
                orientationController = ui.OrientationController,
                rightGO = ui.Panel.AddAnchor(Pivot.Right),
            }
        );

    public void SetDailyBonusButtonShown(bool isShown) => dailyBonusButton?.SetActive(isShown);

    public void ActivateMailIndicator() => mailIndicator?.SetActive(User.messageCount > 0);

    // TODO: the campaign's book, which stays open over the map.
    public void ShowIntegrationBook(string integrationId) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnFirstFrame() => StartEntryChainOrTutorialLock();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance != this)
            return;
        instance = null;
        DropUnfinishedChain();
    }
}
