namespace Zandrel.Game;

/// <summary>The application object: it owns the server client, hands out the Back key, and sees to pause and quit.</summary>
public sealed class Main : Component
{
    const int PreloadedGemCount = 30;

    public delegate void EscapeHandler();

    public static Main instance = null!;

    // What the map has offered in this run already.
    public static bool dailyBonusShown;
    public static bool feedBackShow;
    public static bool integrationNewsShown;

    public static bool showDefaultAds;

    public readonly IServer server = new Server();
    public QBEvents qbevents = null!;
    public bool isRooted;

    int prevMessageCount;

    /// <summary>The Back key. It reaches every subscriber, and the window manager first.</summary>
    public event EscapeHandler? onEscapeClick;

    public static string googleLeaderbordID => AppSettings.Text("gameServices.leaderboardId");

    public static string playStoreLink => AppSettings.Text("links.storePage");

    /// <summary>Until the first loading is over there is no profile, and saving would write an empty one.</summary>
    static bool IsProfileLoaded => GlobalSceneManager.instance is { isLoad: false };

    static bool IsTutorialHoldingBackKey =>
        TutorialController.currentScenario > 0
        || (TutorialController.instance.NotEndedScenario > 0 && GlobalSceneManager.instance.IsMapScene());

    /// <summary>The code of the text table for the device's language.</summary>
    public static string GetApplicationSystemLanguage() =>
        App.Language switch
        {
            "ru" or "uk" or "be" => "ru",
            "fr" or "de" or "es" or "it" => App.Language,
            "no" or "nb" or "nn" => "no",
            "pt" => "por_br",
            _ => "en",
        };

    public static bool IsOrientationLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Unknown or ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>Opens a mail to support, once the device has an id to quote in it.</summary>
    public static void OpenSupportWebView() =>
        SharedPrefs.GenerateUniqueId(
            "",
            () => GameSupportHelper.OpenSupportWebView(LocaleManager.instance.GetItem("mail-prefix"))
        );

    /// <summary>The step of start-up that needs both the catalogs and the profile.</summary>
    public void PostLoad(Action? callback)
    {
        Log.Info("POST LOAD");
        ContentHelper.instance.Init();
        ContentHelper.instance.PreloadGems(PreloadedGemCount);
        FriendsManager.Get(false, () => callback?.Invoke());
        AddNotificationDelegate();
        Log.Info("POST LOAD END");
    }

    /// <summary>The reminders need the profile, so their scheduler joins only once it is loaded.</summary>
    public void AddNotificationDelegate() => Node.GetOrAdd<NotificationDelegate>();

    /// <summary>Downloads a picture; the callback gets null when that fails.</summary>
    public void LoadImage(string url, Action<Texture?> callback) => StartTask(Download(url, callback));

    public void QBInvoke(float delay, Action callback) => this.Invoke(delay, callback);

    protected override void OnCreate()
    {
        instance = this;
        qbevents = Node.Add<QBEvents>();
        DeviceInfo.Init();
        SharedPrefs.Init();
        AndroidUI.EnableFullScreen();
        LinkFailureNotice.Init();
        isRooted = DeviceInfo.IsRooted;
        SocialInit();
    }

    /// <summary>Both networks' plug-ins start with the app; OK's becomes usable only once it has answered.</summary>
    static void SocialInit()
    {
        PlatformVK.Instance.Init();
        PlatformOK.Instance.Init();
    }

    protected override void OnFirstFrame()
    {
        AppNotification.Init();
        FriendsManager.LoadInviteLimits();
        if (DeviceInfo.IsNetworkAvailable())
            Service.Get<IGameServices>().SignIn(OnSignInDone);
    }

    protected override void OnFrame()
    {
        AndroidUI.HideNavigationBar();
        if (Input.KeyWentDown(Key.Escape) && !IsTutorialHoldingBackKey)
            onEscapeClick?.Invoke();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Pause();
        else
            Resume();
    }

    protected override void OnAppQuit()
    {
        TutorialController.instance.Clear();
        SaveProfile();
        AppNotification.Clear();
    }

    protected override void OnDestroy() => SaveProfile();

    static void OnSignInDone(bool isSignedIn)
    {
        if (!isSignedIn)
            Log.Info("Social error");
    }

    static IEnumerator<Wait> Download(string url, Action<Texture?> callback)
    {
        using var request = Web.Get(url);
        yield return Wait.For(request);
        callback(request.Error is null ? Texture.FromEncoded(request.Bytes) : null);
    }

    static void SaveProfile()
    {
        if (IsProfileLoaded)
            UserData.instance.Save(saveToCloud: false);
    }

    static void Pause()
    {
        if (GlobalSceneManager.instance?.IsLevelScene() == true)
            PlayPanel.instance?.Pause();
        DebugLogger.PauseTracking();
    }

    void Resume()
    {
        DeviceInfo.Init();
        AndroidUI.EnableFullScreen();
        if (GlobalSceneManager.instance?.IsLevelScene() == true && WindowsManager.instance.HasNoOpenWindows())
            PlayPanel.instance?.Resume();
        else if (GlobalSceneManager.instance?.IsMapScene() == true)
            LookForNewMail();

        if (IsProfileLoaded)
            UserData.instance.life.CheckAutoIncrement();
    }

    void LookForNewMail()
    {
        prevMessageCount = UserData.instance.messageCount;
        UserData.instance.onMessageCountChange -= OnMessageCountChange;
        UserData.instance.onMessageCountChange += OnMessageCountChange;
        PresentsUI.GetPresentsCount();
    }

    void OnMessageCountChange()
    {
        UserData.instance.onMessageCountChange -= OnMessageCountChange;

        // The count can come late, and must not pull the player out of a level begun meanwhile.
        if (UserData.instance.messageCount > prevMessageCount && GlobalSceneManager.instance.IsMapScene())
            GlobalSceneManager.instance.ShowPresents();
    }
}
