/*
 * Runs the settings window from its first frame to its closing. OnFirstFrame wires the buttons,
 * reads the current states into the controls and opens the window last. A press on the sound,
 * music or rotation switch changes the state in its manager, then reads it back into the switch.
 * Changing the profile and syncing go on after this window has closed, so their callbacks are
 * static and use shared managers instead of its controls.
 */
namespace Zandrel.Game;

/// <summary>
/// Sound, music and rotation, the account, and the ways to help and to the policy. On the level screen it is the
/// pause menu: the only account button leaves the level, and closing the window lets the board go on.
/// </summary>
public sealed class SettingsWindowController : WindowController
{
    public required Switch soundBtn;
    public UiSprite? soundIcon;
    public required Switch musicBtn;
    public required Switch lockOrientationBtn;
    public UiSprite? musicIcon;
    public required Button changeProfileBtn;
    public required Button notificationsBtn;
    public required Button appErrorBtn;
    public required Button syncBtn;
    public required Button loginBtn;
    public required Button exitBtn;
    public required Button closeBtn;
    public required DownloadTexTop userAvatar;
    public required Button googleTopBtn;
    public required Button googleAchievementsBtn;
    public required Label version;
    public required Label uid;
    public required Button privacyBtn;

    static WindowsManager Windows => WindowsManager.instance;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>
    /// Has to run before UpdateUserPanel, which only switches buttons on and relies on all four
    /// being hidden.
    /// </summary>
    public void TurnOffAllSwitchableButtons()
    {
        foreach (var button in new[] { changeProfileBtn, syncBtn, exitBtn, loginBtn })
            button.Node.SetActive(false);
    }

    /// <summary>
    /// Reads the state back from AudioManager rather than flipping the switch, so the control can't
    /// drift from the real setting.
    /// </summary>
    public void UpdateMusicStatus() => musicBtn.SetState(AudioManager.instance.GetMusicEnabled());

    public void UpdateSoundStatus() => soundBtn.SetState(AudioManager.instance.GetSoundEnabled());

    /// <summary>The account buttons show what could be done at the moment the window opened.</summary>
    public void UpdateUserPanel()
    {
        // The level check comes first, so even a synchronized player gets only the exit button
        // during a level.
        if (GlobalSceneManager.instance.IsLevelScene())
            exitBtn.Node.SetActive(true);
        else if (SettingsManager.IsSynchronized())
        {
            changeProfileBtn.Node.SetActive(true);
            syncBtn.Node.SetActive(true);
            // The address must be set before the node comes active, because DownloadTexTop reads
            // it when it is enabled. In the other order it would start loading the old address.
            userAvatar.url = UserData.instance.avatar;
            userAvatar.Node.SetActive(true);
        }
        else
            loginBtn.Node.SetActive(true);
    }

    /// <summary>The switch is on while the screen turns freely.</summary>
    public void UpdateOrientationStatus()
    {
        var isFree = !SettingsManager.IsOrientationLocked();
        Log.Info("orientation: state is " + isFree);
        lockOrientationBtn.SetState(isFree);
    }

    /// <summary>
    /// Acts only when isPressed is true; toggling on the false call as well would undo the change
    /// at once.
    /// </summary>
    public void OnSoundClick(bool isPressed)
    {
        if (!isPressed)
            return;
        AudioManager.instance.ToggleSound();
        UpdateSoundStatus();
    }

    public void OnMusicClick(bool isPressed)
    {
        if (!isPressed)
            return;
        AudioManager.instance.ToggleMusic();
        UpdateMusicStatus();
    }

    public void OnLockOrientationClick(bool isPressed)
    {
        if (!isPressed)
            return;
        Log.Info("orientation: OnLockOrientationClick");
        if (SettingsManager.IsOrientationLocked())
        {
            Screen.Orientation = ScreenOrientation.AutoRotation;
            SettingsManager.SetScreenOrientation(ScreenOrientation.AutoRotation);
        }
        else
        {
            // Locking keeps the orientation that the screen reports at this moment: the same value
            // is applied and stored. Unlocking, above, applies and stores AutoRotation instead.
            var current = Screen.Orientation;
            Screen.Orientation = current;
            SettingsManager.SetScreenOrientation(current);
        }
        UpdateOrientationStatus();
    }

    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            Close();
    }

    public void OnLoginClick() => Windows.ShowAuthorize((_, _) => GlobalSceneManager.instance.ShowMap(), null, null);

    /// <summary>
    /// The window closes before the question is asked, so the answer alone decides what follows:
    /// yes fails the level, no lets the board go on. If the level scene or the play panel no longer
    /// exists, the answer does nothing.
    /// </summary>
    public void OnExitClick()
    {
        Close();
        Windows
            .ShowConfirm(
                Texts.GetItem("window-quit-the-game-title"),
                Texts.GetItem("exit-confirm"),
                isConfirmed =>
                {
                    if (isConfirmed)
                        LevelScene.instance?.onFailConfirm();
                    else
                        PlayPanel.instance?.Resume();
                }
            )
            ?.MakeStayingTheMainAction();
    }

    /// <summary>
    /// A player who isn't synchronized goes straight to the start screen, with no question and no
    /// log-out. A synchronized one is asked first, and this window closes without waiting for the
    /// answer.
    /// </summary>
    public void OnChangeProfileClick()
    {
        if (!SettingsManager.IsSynchronized())
        {
            Close(forced: true);
            GlobalSceneManager.instance.ShowStart();
            return;
        }

        Windows.ShowConfirm(Texts.GetItem("change-profile-confirm"), ChangeProfileIfConfirmed);
        Close(forced: true);
    }

    public void OnNotificationsClick() => Windows.ShowNotifications();

    public void OnAppErrorPress() => Main.OpenSupportWebView();

    /// <summary>
    /// The network is checked before anything changes, so offline the window stays open under the
    /// alert. Otherwise the loading cover goes up before the request is sent, and OnSyncReply has
    /// to take it down.
    /// </summary>
    public void OnSyncClick()
    {
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Windows.ShowInfoByKeys("window-alert-title", "internet-alert");
            return;
        }

        Windows.ShowLoading();
        Close();
        RequestSync.Default(SettingsManager.GetPlatform(), SettingsManager.GetId(), OnSyncReply);
    }

    public void OnGoogleTopClick() => ShowGameServicesScreen(services => services.ShowLeaderboards());

    public void OnGoogleAchievementsClick() => ShowGameServicesScreen(services => services.ShowAchievements());

    /// <summary>The maker's page, or offline the copy that ships with the game.</summary>
    public void OnPrivacyClick() => PrivacyPolicy.Show();

    /// <summary>However the window went, a paused board goes on, unless another window has come up over it.</summary>
    public override void OnClosed()
    {
        if (GlobalSceneManager.instance.IsLevelScene() && Windows.HasNoOpenWindows())
            PlayPanel.instance?.Resume();
    }

    /// <summary>
    /// The order matters: the account buttons are hidden before UpdateUserPanel shows those that
    /// apply, and every control has its state before Open.
    /// </summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Subscribe();
        TurnOffAllSwitchableButtons();
        UpdateMusicStatus();
        UpdateSoundStatus();
        UpdateOrientationStatus();
        UpdateUserPanel();
        version.Text = "v " + DeviceInfo.BundleVersion;
        // A player who has not yet reached the server has no id to quote to support, and a bare "id" says nothing.
        uid.Text = string.IsNullOrEmpty(UserData.instance.uid)
            ? ""
            : Texts.GetItem("uid-user").Replace("{uid}", UserData.instance.uid);
        Log.Info("CHECK user type =" + UserData.instance.type);
        Open(needHide: true);
    }

    /// <summary>
    /// A refusal leaves the profile untouched. After a yes, the three flags are cleared and saved,
    /// to the cloud too, before the friends are dropped and the platform logs out; the start screen
    /// comes last.
    /// </summary>
    static void ChangeProfileIfConfirmed(bool isConfirmed)
    {
        if (!isConfirmed)
            return;

        var user = UserData.instance;
        user.isFirstRunVK = user.isCloudChainInited = user.isCloudAuthSynced = false;
        Log.Info("=== isCloudChainInited set to " + user.isCloudChainInited);
        user.Save(saveToCloud: true);
        FriendsManager.Clear();
        PlatformCurrent.LogOut();
        GlobalSceneManager.instance.ShowStart();
    }

    static void OnSyncReply(Request.ResponseStatus status, string? text)
    {
        // Comes before the checks, so the loading cover goes away on failure as well as on
        // success.
        Windows.HideLoading();
        // A failed request and a reply that ServerReply doesn't accept end alike: an error
        // message, with the profile neither loaded nor saved.
        if (status == Request.ResponseStatus.ERROR || ServerReply.Accepted(text) is not { } response)
        {
            Windows.ShowInfoByKeys("window-error-title", "sync-error");
            return;
        }

        ServerTimestampHandler.ProcessResponse(status, text);
        // A reply without "data" still counts as a success: the profile in memory stays as it is
        // and is saved all the same.
        if (response.Member("data") is { } data)
            UserData.instance.Load(data);
        HUDMenu.TryShow();
        UserData.instance.Save(saveToCloud: true);
        Windows.ShowInfoByKeys("sync-success-title", "sync-success", RebuildMap);
    }

    /// <summary>
    /// Passed to the success message as its callback, so the scene is checked only when it runs;
    /// away from the map nothing is rebuilt.
    /// </summary>
    static void RebuildMap()
    {
        if (GlobalSceneManager.instance.IsMapScene())
            GlobalSceneManager.instance.ShowMapAccordingToContext();
    }

    /// <summary>
    /// Calls show at once for a signed-in player, otherwise only after a successful sign-in. A
    /// failed sign-in is logged without telling the player; being offline brings up an alert.
    /// </summary>
    static void ShowGameServicesScreen(Action<IGameServices> show)
    {
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
            return;
        }

        var services = Service.Get<IGameServices>();
        if (services.IsSignedIn)
        {
            show(services);
            return;
        }
        services.SignIn(isSignedIn =>
        {
            if (isSignedIn)
                show(services);
            else
                Log.Info("Social error");
        });
    }

    /// <summary>
    /// Must run only once per window: a second call would add each handler again, and one press on
    /// the sound switch would then toggle it twice and change nothing.
    /// </summary>
    void Subscribe()
    {
        soundBtn.Node.Get<Button>().Pressed += OnSoundClick;
        musicBtn.Node.Get<Button>().Pressed += OnMusicClick;
        lockOrientationBtn.Node.Get<Button>().Pressed += OnLockOrientationClick;
        closeBtn.Pressed += OnCloseClick;
        loginBtn.Clicked += OnLoginClick;
        exitBtn.Clicked += OnExitClick;
        changeProfileBtn.Clicked += OnChangeProfileClick;
        notificationsBtn.Clicked += OnNotificationsClick;
        appErrorBtn.Clicked += OnAppErrorPress;
        syncBtn.Clicked += OnSyncClick;
        googleTopBtn.Clicked += OnGoogleTopClick;
        googleAchievementsBtn.Clicked += OnGoogleAchievementsClick;
        privacyBtn.Clicked += OnPrivacyClick;
    }
}
