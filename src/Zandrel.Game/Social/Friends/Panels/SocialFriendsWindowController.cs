namespace Zandrel.Game;

/// <summary>
/// A level window with a panel about friends beside it: their top on the level, or the sign-in for a guest. Showing
/// a panel slides the window aside to make room, in whichever orientation is on show.
/// </summary>
public abstract class SocialFriendsWindowController : OrientableWindowController
{
    public Vector2 deltaLandscape = new(-100, 0);
    public Vector2 deltaPortrait = new(0, 100);
    public SocialFriendsWindowView? viewLandscape;
    public SocialFriendsWindowView? viewPortrait;
    public TweenPosition? animator;
    public SocialFriendsBaseController? socialController;
    public SocialFriendsButtonsBaseController? mainPartButtonsController;

    /// <summary>A panel, the top or the sign-in, has been chosen.</summary>
    public bool hasPanel;

    public TweenPosition? Animator => animator;

    public SocialFriendsBaseController? SocialController => socialController;

    public SocialFriendsButtonsBaseController? MainPartButtonsController => mainPartButtonsController;

    public void SetAuthPanel()
    {
        hasPanel = true;
        viewLandscape?.SetAuthPanel();
        viewPortrait?.SetAuthPanel();
        StartAnimations();
    }

    public void SetTopPanel()
    {
        hasPanel = true;
        viewLandscape?.SetTopPanel();
        viewPortrait?.SetTopPanel();
        StartAnimations();
    }

    public void LoadAllItemsToTopPanel(
        Dictionary<SocialFriendsTopPlayerData.Places, SocialFriendsTopPlayerData> playerDatasDictionary
    )
    {
        viewLandscape?.topPanel?.LoadAllItems(playerDatasDictionary);
        viewPortrait?.topPanel?.LoadAllItems(playerDatasDictionary);
    }

    /// <summary>Shows the panel of the orientation on show, hides the other, and slides the window aside.</summary>
    public void StartAnimations()
    {
        if (viewLandscape?.Panel is not { } wide)
        {
            Log.Warning("viewLandscape.Panel = null");
            return;
        }
        if (viewPortrait?.Panel is not { } tall)
        {
            Log.Warning("viewPortrait.Panel = null");
            return;
        }
        if (animator is null)
        {
            Log.Warning("animator = null");
            return;
        }

        var isPortrait = orientationCurrent is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        var (shown, hidden) = isPortrait ? (tall, wide) : (wide, tall);
        hidden.TurnGameObjectOff();
        shown.TurnGameObjectOn();
        shown.Animate();
        animator.AnimateFromCurrentPosition(isPortrait ? deltaPortrait : deltaLandscape);
    }

    /// <summary>After a turn, the panel comes back once the window has settled in its new place.</summary>
    public IEnumerator<Wait> AnimateForChangeOrientationCoroutine()
    {
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);
        StartAnimations();
    }

    public override void OnOpened()
    {
        base.OnOpened();
        // The panel asks about friends only once the window is up.
        socialController?.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        socialController?.Enabled = false;
    }

    protected override void OnOrientationChanged()
    {
        base.OnOrientationChanged();
        if (hasPanel)
            StartTask(AnimateForChangeOrientationCoroutine());
    }

    protected override IEnumerator<Wait> HideForOneSecondCoroutine()
    {
        Hide();
        yield return Wait.Seconds(1);
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.EndOfFrame;
        if (!isHideByAnotherWindow)
            Show();
    }
}
