/*
 * Decides which of four buttons show, and turns their clicks into a share, a request for the next
 * level, or a plain close. The first frame fixes visibility from sign-in state and isFadingPart,
 * then hooks up the handlers. Handlers never open the next screen themselves: they leave a flag on
 * the window, whose OnClosed reads it, so AskForNextLevel must come before Close.
 */
namespace Zandrel.Game;

/// <summary>One set of the win window's buttons: the main part has one, and the part about friends another.</summary>
public sealed class LevelWinButtonsController : SocialFriendsButtonsBaseController
{
    /// <summary>The level that teaches the map, which the map tutorial must follow.</summary>
    const int MapLessonLevel = 5;

    const int MapTutorial = 100500;

    public required LevelWinWindowController windowController;
    public required Button closeBtn;
    public required Button nextLevelBtn;
    public required Button shareBtn;
    public required Button shareAndNextLeveBtn;
    public bool isFadingPart;

    public bool IsAuth()
    {
        // Stays false unless IsOnVirality runs the callback before returning.
        var isAuth = false;
        UserData.IsOnVirality(() => isAuth = SettingsManager.IsSynchronized());
        return isAuth;
    }

    public override void SetButtonsCollidersEnabled(bool value)
    {
        foreach (var button in (Button[])[closeBtn, nextLevelBtn, shareBtn, shareAndNextLeveBtn])
            button.Node.Find<Collider>()?.Enabled = value;
    }

    public void OnCloseClick(Button btn, bool isPressed)
    {
        // Pressed reports a bool, and only true closes the window.
        if (isPressed)
            windowController.Close(false, true);
    }

    public void OnShareClick(Button btn)
    {
        if (IsAuth() && DeviceInfo.IsNetworkAvailable() && Controls.instance.viralityLevelWonBest)
            Friends?.ShareWithFriends();
        shareBtn.IsEnabled = false;
    }

    public void OnNextLevelClick(Button btn)
    {
        // On level 5 with the tutorial due, the window closes without the next-level flag, so
        // OnClosed leads to the map.
        if (
            LevelScene.levelData.levelLib.id == MapLessonLevel
            && TutorialController.instance.OnlyCheckNeedTutorial(MapTutorial)
        )
            Log.Warning("Нужен туториал");
        else
            windowController.AskForNextLevel();
        windowController.Close(false, true);
    }

    public void OnShareAndNextLevelClick(Button btn)
    {
        if (!IsAuth() || !Controls.instance.viralityLevelWonBest)
            return;

        if (DeviceInfo.IsNetworkAvailable())
        {
            Friends?.ShareWithFriends();
            windowController.AskForNextLevel();
        }
        else
        {
            // Offline, the player gets an alert and no next-level request, so closing leads to the
            // map.
            var locale = LocaleManager.instance;
            WindowsManager.instance.ShowInfo(locale.GetItem("window-error-title"), locale.GetItem("internet-alert"));
        }
        windowController.Close(false, true);
    }

    LevelWinSocialFriendsController? Friends => windowController.socialController as LevelWinSocialFriendsController;

    protected override void OnFirstFrame()
    {
        var isAuth = IsAuth();
        // Signed in, the main part shows share and next, the fading part only the combined button;
        // signed out, both show just next.
        shareBtn.Node.SetActive(isAuth && !isFadingPart);
        nextLevelBtn.Node.SetActive(!isAuth || !isFadingPart);
        shareAndNextLeveBtn.Node.SetActive(isAuth && isFadingPart);

        shareBtn.Clicked += () => OnShareClick(shareBtn);
        nextLevelBtn.Clicked += () => OnNextLevelClick(nextLevelBtn);
        shareAndNextLeveBtn.Clicked += () => OnShareAndNextLevelClick(shareAndNextLeveBtn);
        closeBtn.Pressed += isPressed => OnCloseClick(closeBtn, isPressed);
    }
}
