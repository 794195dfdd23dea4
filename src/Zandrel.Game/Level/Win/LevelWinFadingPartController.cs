namespace Zandrel.Game;

/// <summary>The lower part of the win window that tells how the player did against friends, once their results come.</summary>
public sealed class LevelWinFadingPartController : Component
{
    public required LevelWinStarsContentController starsController;
    public required LevelWinButtonsController fadingPartButtonsController;
    public required TweenAlpha animationFade;
    public required Node uiFirstPlace;
    public required Node uiFriendsScoreOutrun;
    public required Node uiFriendsLevelOutrun;
    public Action? animationFadeCallback;

    /// <summary>Cleared as the window goes, so that a late reply about friends shows nothing.</summary>
    public bool isOpened;

    public void ShowFirstPlace() => ShowVariant(uiFirstPlace);

    public void ShowFriendsScoreOutrun() => ShowVariant(uiFriendsScoreOutrun);

    public void ShowFriendsLevelOutrun() => ShowVariant(uiFriendsLevelOutrun);

    public void Show()
    {
        animationFade.Node.SetActive(true);
        animationFade.Enabled = true;
        starsController.AnimateStarsForFadingPart();
        fadingPartButtonsController.Enabled = true;
    }

    protected override void OnCreate()
    {
        // Its buttons set themselves up only when the part is shown.
        fadingPartButtonsController.Enabled = false;
        isOpened = true;
    }

    protected override void OnDestroy() => isOpened = false;

    void ShowVariant(Node variant)
    {
        if (!isOpened)
            return;
        variant.SetActive(true);
        Show();
    }
}
