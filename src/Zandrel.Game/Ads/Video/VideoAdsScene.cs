namespace Zandrel.Game;

/// <summary>
/// The TV: the day's ladder of rewarded videos, a panel for each orientation, and the button that plays the next
/// video. While a video, an animation or the prize window is under way the scene is locked and takes no input.
/// </summary>
public sealed partial class VideoAdsScene : BaseScene
{
    const int LandscapeTitleSize = 60;
    const int PortraitTitleSize = 50;
    const string Place = "tv";

    public static VideoAdsScene? instance;

    public required VideoAdsPanelController landscapeUI;
    public required VideoAdsPanelController portraitUI;
    public required Label title;
    public required OrientationController orientationController;

    /// <summary>The scene's own input, which the lock and open windows switch off.</summary>
    public required Panel input;

    public required Button closeButton;

    /// <summary>Each panel's own play button.</summary>
    public required Button[] playButtons;

    public bool locked;
    public bool videoShowed;
    public EAdType _lastAdType;

    readonly Wait wait = Wait.Seconds(0.5f);

    /// <summary>The frame in which the last window closed: the Back key that closed it must not also leave the scene.</summary>
    long windowClosedFrame = -1;

    static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    static WindowsManager Windows => WindowsManager.instance;

    static UserVideoAdsData Progress => UserData.instance.userVideoAds;

    /// <summary>The panel of the orientation on show.</summary>
    public VideoAdsPanelController VisiblePanel => orientationController.IsLandscape() ? landscapeUI : portraitUI;

    public void Lock()
    {
        locked = true;
        Log.Info("lock videoAds scene");
        input.TakesInput = false;
    }

    public void Unlock()
    {
        locked = false;
        input.TakesInput = true;
        Log.Info("unlock videoAds scene");
    }

    public void GoToMap() => Scenes.ShowMapAccordingToContext(0);

    public void OnCloseClick() => GoToMap();

    public void PlayBtnCLickSound() => AudioManager.instance.Play("click");

    /// <summary>The prize window of a completed step opens a moment after its slot has turned.</summary>
    public void ShowDropWindow(VideoAdsLibItem videoLibItem) =>
        Main.instance.StartTask(ShowDropWindowSoon(videoLibItem));

    /// <summary>A new day starts the ladder again; a scene in the middle of something finishes it first.</summary>
    public void TryReload()
    {
        if (!locked)
            Scenes.ShowVideoAdv();
        else
            StartTask(ReloadWhenUnlocked());
    }

    public void CheckWindowOpened(bool opened)
    {
        if (!opened)
            windowClosedFrame = Time.Frame;
        if (!locked)
            input.TakesInput = !opened;
    }

    protected override void OnCreate()
    {
        instance = this;
        Main.instance.onEscapeClick += OnBackBtnClick;
        orientationController.ToLandscapeEvent += ToLandscape;
        orientationController.ToPortraitEvent += ToPortrait;
        closeButton.Clicked += OnCloseClick;
        foreach (var play in playButtons)
        {
            play.Clicked += OnPlayVideoClick;
            play.Clicked += PlayBtnCLickSound;
        }
    }

    protected override void OnFirstFrame()
    {
        LogTable.AddTransactionVideo("", "open_tv", Place, Progress.CountWatched, 0);
        Main.instance.qbevents.LogSend();
        if (!SettingsManager.IsOrientationLocked())
            Screen.Orientation = Screen.Orientation;

        Log.Info("VideoAds scene start");
        VideoAdsManager.Instance.StartTimer();
        VideoAdsManager.Instance.onDayChanged += TryReload;
        Windows.OnCountWindowsChanged += CheckWindowOpened;

        videoShowed = false;
        landscapeUI.Load();
        portraitUI.Load();
    }

    protected override void OnDestroy()
    {
        LogTable.AddTransactionVideo("", "close_tv", Place, Progress.CountWatched, 0);
        Main.instance.qbevents.LogSend();
        Main.instance.onEscapeClick -= OnBackBtnClick;
        orientationController.ToLandscapeEvent -= ToLandscape;
        orientationController.ToPortraitEvent -= ToPortrait;
        closeButton.Clicked -= OnCloseClick;
        foreach (var play in playButtons)
        {
            play.Clicked -= OnPlayVideoClick;
            play.Clicked -= PlayBtnCLickSound;
        }
        VideoAdsManager.Instance.onDayChanged -= TryReload;
        Windows.OnCountWindowsChanged -= CheckWindowOpened;
        if (!SettingsManager.IsOrientationLocked())
            Screen.Orientation = ScreenOrientation.AutoRotation;
        if (instance == this)
            instance = null;
    }

    void OnBackBtnClick()
    {
        if (locked || Windows.HasOpenWindows() || Windows.IsLoadingShown || windowClosedFrame == Time.Frame)
            return;
        GoToMap();
    }

    void ToLandscape(object sender, EventArgs e) => ShowOrientation(isPortrait: false);

    void ToPortrait(object sender, EventArgs e) => ShowOrientation(isPortrait: true);

    void ShowOrientation(bool isPortrait)
    {
        StartTask(CoverTheTurn());
        title.FontSize = isPortrait ? PortraitTitleSize : LandscapeTitleSize;
        landscapeUI.Node.SetActive(!isPortrait);
        portraitUI.Node.SetActive(isPortrait);
    }

    static IEnumerator<Wait> CoverTheTurn()
    {
        Scenes.ShowSplash();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);
        Scenes.HideSplash();
        yield return Wait.EndOfFrame;
    }

    IEnumerator<Wait> ShowDropWindowSoon(VideoAdsLibItem videoLibItem)
    {
        yield return wait;
        if (IsDestroyed)
            yield break;
        Windows.ShowVideoAdsPrize(videoLibItem, CheckAllDone);
    }

    IEnumerator<Wait> ReloadWhenUnlocked()
    {
        while (locked)
            yield return Wait.EndOfFrame;
        Scenes.ShowVideoAdv();
    }
}
