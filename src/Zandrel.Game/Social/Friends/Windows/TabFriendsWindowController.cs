namespace Zandrel.Game;

/// <summary>
/// The friends list as a window over the screen: friends who play, each to be asked for a life, and friends to
/// invite. It copies the registry's lists once, when it opens.
/// </summary>
public sealed class TabFriendsWindowController : WindowController
{
    public const string TemplatePath = "Windows/TabFriends/TabFriendsWindow";

    /// <summary>How long the button of the tab just left ignores touches, as a share of the splash time.</summary>
    const float TabLockShare = 0.5f;

    public required TabFriendsButtonsController buttonsController;
    public required TabFriendsTabController allFriendsScrollViewController;
    public required Collider inGameFriendsCollider;
    public required Collider allFriendsCollider;
    public required TabFriendsTabController inGameFriendsScrollViewController;
    public required Toggle allFriendsTabToggle;
    public required Toggle inGameFriendsTabToggle;

    /// <summary>The frame of each orientation, and what tells the window that the screen has turned.</summary>
    public required Node uiLandscape;
    public required Node uiPortrait;
    public required OrientationController orientationController;

    public List<BaseFriendData> allFriendsDataList = [];
    public List<BaseFriendData> inGameFriendsDataList = [];

    public bool IsInGameFriendTab { get; private set; }

    public void Load(bool IsInGameFriendTabOn)
    {
        IsInGameFriendTab = IsInGameFriendTabOn;
        allFriendsTabToggle.IsOn = !IsInGameFriendTabOn;
    }

    /// <summary>Shows the other tab. The button of the one just left takes no touch for a moment.</summary>
    public void SwitchTab()
    {
        var wasInGame = IsInGameFriendTab;
        IsInGameFriendTab = !wasInGame;
        Collider locked;
        if (wasInGame)
        {
            allFriendsScrollViewController.TurnOnTab(allFriendsDataList);
            inGameFriendsScrollViewController.TurnOffTab();
            locked = inGameFriendsCollider;
        }
        else
        {
            allFriendsScrollViewController.TurnOffTab();
            inGameFriendsScrollViewController.TurnOnTab(inGameFriendsDataList);
            locked = allFriendsCollider;
        }
        (IsInGameFriendTab ? inGameFriendsTabToggle : allFriendsTabToggle).IsOn = true;
        locked.Enabled = false;
        this.Invoke(TabLockShare * GlobalSceneManager.splashDuration, () => locked.Enabled = true);
    }

    public override void OnOpened()
    {
        DebugLogger.StepTracking(FriendsScene.TrackingFlow, "OnOpened");
        base.OnOpened();
        WindowsManager.instance.ShowLoading();
        if (FriendsManager.AreFriendsLoaded)
            Fill();
        else
            FriendsManager.Get(true, Fill);
    }

    /// <summary>The window stays where its template puts it.</summary>
    public override void Reposition() { }

    /// <summary>However the window goes, the friends screens may open again.</summary>
    public override void OnClosed() => GlobalSceneManager.AllFriendWinActive = false;

    protected override void OnCreate()
    {
        allFriendsTabToggle.Changed += isOn => OnTabChosen(isOn, inGame: false);
        inGameFriendsTabToggle.Changed += isOn => OnTabChosen(isOn, inGame: true);
        orientationController.ToLandscapeEvent += ShowFrameOfTheScreen;
        orientationController.ToPortraitEvent += ShowFrameOfTheScreen;
    }

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(FriendsScene.TrackingFlow);
        base.OnFirstFrame();
        GlobalSceneManager.AllFriendWinActive = true;
        Open(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalSceneManager.AllFriendWinActive = false;
        WindowsManager.instance.HideLoading();
        DebugLogger.FinishTracking(FriendsScene.TrackingFlow);
    }

    void Fill()
    {
        if (!this.IsAlive())
            return;
        DebugLogger.StepTracking(FriendsScene.TrackingFlow, "OnFriendsGet");
        UserData.instance.InitializeViralityFriends(FriendsManager.nonAppFriendsList, FriendsManager.appFriendsList);
        inGameFriendsDataList = [.. FriendsManager.appFriendsList];
        allFriendsDataList = [.. FriendsManager.nonAppFriendsList];
        inGameFriendsScrollViewController.LoadItems(inGameFriendsDataList);
        allFriendsScrollViewController.LoadItems(allFriendsDataList);
        SwitchTab();
    }

    void OnTabChosen(bool isOn, bool inGame)
    {
        if (isOn && inGame != IsInGameFriendTab)
            SwitchTab();
    }

    void ShowFrameOfTheScreen(object sender, EventArgs args)
    {
        uiLandscape.SetActive(!Screen.IsPortrait);
        uiPortrait.SetActive(Screen.IsPortrait);
    }
}
