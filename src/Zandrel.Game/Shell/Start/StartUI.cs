namespace Zandrel.Game;

/// <summary>The title screen: the logo over the loading bar at first, and then over the buttons that lead into the game.</summary>
public sealed class StartUI : BaseUI
{
    /// <summary>Logged when the player can first press Play: how long a start takes is measured to it.</summary>
    public const string ButtonsShownMessage = "The title's buttons are up";

    const double Unlocked = 100;

    public required UiTexture orientableBackground;
    public required UiTexture title;
    public required Node loadUI;
    public required Node startUI;
    public required TweenPosition progressTween;
    public required Label progressLabel;
    public required Button playBtn;
    public required Label playBtnLabel;
    public required Button socialBtn;
    public required Label socialBtnLabel;
    public required Button settingsBtn;
    public required Node bonusPanel;
    public required Node icon;

    // Where the layout hangs its middle and right-hand parts; the code does not move them.
    public Node? centerAnchor;
    public Node? rightAnchor;
    public required Label uid;

    static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    static WindowsManager Windows => WindowsManager.instance;

    public void ActivateLoadUI() => loadUI.SetActive(Scenes.isLoad);

    public void SetUID() => uid.Text = string.IsNullOrEmpty(UserData.instance.uid) ? "" : "id " + UserData.instance.uid;

    /// <summary>Loading is over: decides where the player goes.</summary>
    public void ShowStartUi()
    {
        if (Controls.instance.technicalWorks)
        {
            AnnounceTechnicalWorks();
            return;
        }

        if (DeviceInfo.IsNetworkAvailable())
            ReportFinishedZones();
        ApplyOrientationLock();
        ShowSocialState();
        icon.SetActive(false);
        if (SettingsManager.IsSynchronized())
            Scenes.ShowMap();
        else
            SlideLoadingAway();
    }

    /// <summary>A guest's cloud copy is looked at only now, when they have chosen not to sign in.</summary>
    public void OnPlayClick()
    {
        if (!SettingsManager.IsPlatform(PlatformLocal.name))
        {
            Scenes.ShowMap();
            return;
        }

        Windows.ShowLoading();
        UserData.instance.AllowCloudWrites();
        CloudDelegate.Reconcile(Cloud_CONST.MAIN_SAVE, OnCloudFinishLoadStartUi);
    }

    public void OnSocialClick() => Windows.ShowAuthorize((_, _) => Scenes.ShowMap(), null, null);

    public void OnSettingsClick() => Windows.ShowSettings();

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args) =>
        orientableBackground.AspectRule = AspectRule.BasedOnWidth;

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args) =>
        orientableBackground.AspectRule = AspectRule.BasedOnHeight;

    protected override void OnCreate()
    {
        base.OnCreate();
        ActivateLoadUI();
        startUI.SetActive(!Scenes.isLoad);
        playBtn.Clicked += OnPlayClick;
        socialBtn.Clicked += OnSocialClick;
        settingsBtn.Clicked += OnSettingsClick;
        ShowSocialState();
        ShowLanguage(title, progressLabel);
    }

    /// <summary>The settings window shows the player's id as well: while it is open, the corner leaves it to the window.</summary>
    protected override void OnFrame()
    {
        // By index: the frame allocates nothing.
        var (windows, isSettingsOpen) = (Windows.OpenedWindows, false);
        for (var i = 0; i < windows.Count; i++)
            isSettingsOpen |= windows[i] is SettingsWindowController && windows[i].IsAlive();
        uid.Node.SetActive(!isSettingsOpen);
    }

    protected override void OnFirstFrame()
    {
        AudioManager.instance.PlayMapTheme();
        Scenes.HideSplash();
        orientationController.UpdateOrientation();
    }

    static void OnCloudFinishLoadStartUi(CloudDelegate.ECloudStatusCode statusCode)
    {
        Windows.HideLoading();
        Scenes.ShowMap();
    }

    static void AnnounceTechnicalWorks()
    {
        // A choice between saves leaves the overlay up, and it would cover the alert.
        Windows.HideLoading();
        Windows.ShowConfirm(
            LocaleManager.instance.GetItem("technical-works-title"),
            LocaleManager.instance.GetItem("technical-works"),
            _ =>
            {
                Time.Scale = 0;
                App.Quit();
            }
        );
    }

    /// <summary>Every zone before the player's own, in case its achievement was earned offline.</summary>
    static void ReportFinishedZones()
    {
        var zones = ZoneLibrary.instance;
        var levelId = UserData.instance.CurrentUnlockedLevel?.id ?? 0;
        if (zones.GetByLevel(levelId) is not { } currentZone)
        {
            Log.Info($"Level {levelId} not found zone!");
            return;
        }

        for (var zone = zones.GetPrevZone(currentZone); zone is not null; zone = zones.GetPrevZone(zone))
            Service.Get<IGameServices>().ReportProgress(zone.googleAchievement, Unlocked);
    }

    static void ApplyOrientationLock() =>
        Screen.Orientation = SettingsManager.IsOrientationLocked()
            ? SettingsManager.GetScreenOrientationFromSave()
            : ScreenOrientation.AutoRotation;

    void ShowSocialState()
    {
        var isSignedIn = SettingsManager.IsSynchronized();
        var texts = LocaleManager.instance;
        socialBtnLabel.Text = texts.GetItem(isSignedIn ? "quit-from-social-network" : "authorize-on-social-network");
        playBtnLabel.Text = texts.GetItem(isSignedIn ? "social-play-continue" : "login-to-social-network-later");
        bonusPanel.SetActive(!isSignedIn);
    }

    /// <summary>These show before any text table is loaded.</summary>
    internal static void ShowLanguage(UiTexture logo, Label caption)
    {
        var isRussian = Main.GetApplicationSystemLanguage() == "ru";
        logo.Texture = Resources.GetTexture(isRussian ? "Textures/logo_rus" : "Textures/logo_eng");
        caption.Text = isRussian ? "Подождите, идет загрузка" : "Loading";
    }

    void SlideLoadingAway()
    {
        progressTween.OnFinished(ShowButtons, once: true);
        progressTween.PlayReverse();
    }

    void ShowButtons()
    {
        loadUI.SetActive(false);
        startUI.SetActive(true);
        Log.Info(ButtonsShownMessage);
    }
}
