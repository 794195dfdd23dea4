namespace Zandrel.Game;

/// <summary>
/// The scene in which one level is played. It builds the level's state, hosts the board and the HUD, and sees the
/// player out again, whether they win, lose or leave.
/// </summary>
public sealed partial class LevelScene : BaseScene
{
    const string Flow = "Level";

    /// <summary>The level to play; the scene switcher sets it before it makes the scene.</summary>
    public static LevelLibItem levelLib = null!;

    /// <summary>The boosts ticked in the start window, in the order in which they were chosen.</summary>
    public static List<int> startBoosts = [];

    public required PlayPanel playPanel;

    /// <summary>Shrinks the board on a lying screen when it has as many rows as a board can.</summary>
    public required ChangePlayPanelScaleUtil playPanelScale;

    public required LevelUI levelUI;
    public required OrientationController orientationController;

    /// <summary>The state of the play under way or, outside a level, of the last one.</summary>
    public static LevelData levelData { get; set; } = new();

    /// <summary>Null outside a level.</summary>
    public static LevelScene? instance
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>
    /// The level must be loaded before the board and the HUD start, and an unfinished one noted before the profile is
    /// saved on pause or quit.
    /// </summary>
    protected override int Priority => -50;

    static UserData User => UserData.instance;

    public LevelUI GetLevelUI() => levelUI;

    protected override void OnCreate()
    {
        instance = this;
        additionalMovesShowed = false;
        SpriteLibrary.ClearAll();
        Stage.FindNode(LevelLoadBarController.NodeName)?.Destroy();
        levelData = new();
        MainCamera.Node.Position = Vector3.Zero;
        ZoomCamera(1);
        Main.instance.onEscapeClick += ShowExitLevel;
    }

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(Flow);
        FollowOrientation();
        FriendsManager.LoadFriends();
        AudioManager.instance.PlayLevelTheme();

        levelData.Load(levelLib, startBoosts);
        SpendStartBoosts();
        LoadBackground();
        LoadPlayPanel();
        StartTask(CreateWindowLevelWin());

        IntegrationsManager.Instance.FollowSponsoredLevel(levelLib);
        ReportToPartner(User.integrationStatistics.AddStartLevel);
        DebugLogger.StepTracking(Flow, $"LoadLevel {levelLib.id}");
        countPlayDoneCall = 0;
        AllowExit();
    }

    protected override void OnDestroy()
    {
        Log.Info("destoy level scene");
        Main.instance.onEscapeClick -= ShowExitLevel;
        TutorialController.instance.Clear();
        _canExitLevel = true;
        bundleURLs.ForEach(url => DLCManager.UnloadAssetBundle(url, BundleVersion, unloadAllObjects: true));
        DebugLogger.FinishTracking(Flow);
    }

    static void SpendStartBoosts()
    {
        foreach (var boost in startBoosts)
        {
            LogTable.AddTransactionSpend(levelLib.id, boost);
            User.DecrementBoost(boost);
        }
    }

    /// <summary>One advertising partner wants to know how often its levels are started and completed.</summary>
    static void ReportToPartner(Action<int> countLevel)
    {
        var integration = IntegrationsManager.Instance.currentIntegration;
        if (!levelLib.isAdvType || integration?.integrationId != QBEvents.LUMESSA_INTEGRATION)
            return;
        countLevel(levelLib.id);
        RequestLog.Advertising(integration.id);
    }

    void LoadPlayPanel()
    {
        playDone = false;
        playPanel.Load(this, levelData, OnPlayDone, ShowParts);
        playPanelScale.CheckField();
    }
}
