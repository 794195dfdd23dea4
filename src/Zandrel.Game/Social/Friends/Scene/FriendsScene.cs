namespace Zandrel.Game;

/// <summary>
/// The friends screen: friends who play, each with a button to ask for a life, and friends to invite. It opens on the
/// friends to invite, with copies of the lists that the registry held when it opened.
/// </summary>
public sealed class FriendsScene : BaseScene
{
    public const string TrackingFlow = "Friends";

    /// <summary>The child of each tab button that its state sizes, found by this name.</summary>
    public const string TabSizerName = "Sizer";

    public static readonly Vector2 ShownTabSize = new(100, 112);
    public static readonly Vector2 HiddenTabSize = new(100, 75);

    public required FriendsTabController allFriendsScrollViewController;
    public required FriendsTabController inGameFriendsScrollViewController;
    public required OrientationController orientationController;
    public required Toggle AllFriendsTabToggle;
    public required Toggle InGameFriendsTabToggle;
    public required Button closeButton;

    public static FriendsScene? instance;

    public List<BaseFriendData> allFriendsDataList = [];
    public List<BaseFriendData> inGameFriendsDataList = [];

    bool hasOrientation;

    /// <summary>A window over the screen hears Back first; the same press must not then also leave.</summary>
    bool wasCovered;

    public bool IsInGameFriendTab { get; private set; }

    static WindowsManager Windows => WindowsManager.instance;

    static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    public void OnCloseClick() => GoToMap();

    /// <summary>Back, with no window over the screen, and the close button.</summary>
    public void GoToMap()
    {
        if (wasCovered)
            return;
        GlobalSceneManager.AllFriendWinActive = false;
        Scenes.ShowMapAccordingToContext(0);
    }

    public void InGameFriendsTabToggleChange(bool value)
    {
        Log.Info("InGameFriendsTabToggleChange  " + value);
        SwitchTab(value);
    }

    public void SwitchTab(bool inGame)
    {
        Windows.ShowLoading();
        IsInGameFriendTab = inGame;
        Log.Info("SwitchTab IsInGameFriendTab = " + inGame);
        StartTask(loadTab(inGame));
    }

    public static void PlayBtnCLickSound() => AudioManager.instance.Play("click");

    protected override void OnCreate()
    {
        instance = this;
        Main.instance.onEscapeClick += GoToMap;
        orientationController.ToLandscapeEvent += OnOrientationChanged;
        orientationController.ToPortraitEvent += OnOrientationChanged;
        InGameFriendsTabToggle.Changed += InGameFriendsTabToggleChange;
        closeButton.Clicked += OnCloseClick;
    }

    protected override void OnFirstFrame()
    {
        Log.Info("friends scene start");
        // The friends window holds the lists; the switch's splash must not stay up over the screen meanwhile.
        if (GlobalSceneManager.AllFriendWinActive)
        {
            Scenes.HideSplash();
            return;
        }
        GlobalSceneManager.AllFriendWinActive = true;

        allFriendsScrollViewController.TurnOffTab();
        inGameFriendsScrollViewController.TurnOffTab();
        IsInGameFriendTab = !GlobalSceneManager.IsInGameFriendTabOn;
        DebugLogger.StepTracking(TrackingFlow, "OnOpened");
        Windows.ShowLoading();
        if (FriendsManager.AreFriendsLoaded)
            Fill();
        else
            FriendsManager.Get(true, Fill);
    }

    protected override void OnLateFrame() => wasCovered = !Windows.HasNoOpenWindows() || Windows.IsLoadingShown;

    /// <summary>Leaving by any way at all lets the friends screens open again.</summary>
    protected override void OnDestroy()
    {
        Main.instance.onEscapeClick -= GoToMap;
        GlobalSceneManager.AllFriendWinActive = false;
        if (instance == this)
            instance = null;
        Windows.HideLoading();
        DebugLogger.FinishTracking(TrackingFlow);
    }

    void Fill()
    {
        if (!this.IsAlive())
            return;
        DebugLogger.StepTracking(TrackingFlow, "OnFriendsGet");
        UserData.instance.InitializeViralityFriends(FriendsManager.nonAppFriendsList, FriendsManager.appFriendsList);
        inGameFriendsDataList = [.. FriendsManager.appFriendsList];
        allFriendsDataList = [.. FriendsManager.nonAppFriendsList];
        inGameFriendsScrollViewController.LoadItems(inGameFriendsDataList);
        allFriendsScrollViewController.LoadItems(allFriendsDataList);
        InGameFriendsTabToggle.IsOn = false;
        SwitchTab(false);
        Scenes.HideSplash();
        Windows.HideLoading();
    }

    IEnumerator<Wait> loadTab(bool inGame)
    {
        yield return Wait.EndOfFrame;
        PlayBtnCLickSound();
        var (shown, hidden) = inGame
            ? (InGameFriendsTabToggle, AllFriendsTabToggle)
            : (AllFriendsTabToggle, InGameFriendsTabToggle);
        if (inGame)
        {
            allFriendsScrollViewController.TurnOffTab();
            inGameFriendsScrollViewController.TurnOnTab(inGameFriendsDataList);
        }
        else
        {
            allFriendsScrollViewController.TurnOnTab(allFriendsDataList);
            inGameFriendsScrollViewController.TurnOffTab();
        }
        // The toggles form a group, so a tab that the code shows is marked as the one on. A load that a later choice
        // has overtaken leaves the marks alone: turning its toggle on would choose its tab again, and the two loads
        // would go on choosing each other.
        if (inGame == IsInGameFriendTab)
            shown.IsOn = true;
        (shown.IsInteractable, hidden.IsInteractable) = (false, true);
        Log.Info("loadTab " + IsInGameFriendTab);
        SizeTab(shown, ShownTabSize);
        SizeTab(hidden, HiddenTabSize);
    }

    static void SizeTab(Toggle tab, Vector2 size)
    {
        if (tab.Node.Child(TabSizerName)?.Find<Widget>() is { } sizer)
            sizer.Size = size;
    }

    /// <summary>The first report is of the orientation that the screen opened in, behind the switch's own splash.</summary>
    void OnOrientationChanged(object sender, EventArgs args)
    {
        if (hasOrientation)
            StartTask(CoverTurn());
        hasOrientation = true;
    }

    IEnumerator<Wait> CoverTurn()
    {
        Scenes.ShowSplash();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);
        Scenes.HideSplash();
        yield return Wait.EndOfFrame;
    }
}
