namespace Zandrel.Game;

/// <summary>Shows one scene at a time, and switches between them behind the splash.</summary>
public sealed partial class GlobalSceneManager : Component
{
    /// <summary>The longest that a screen waits for one of its own animations, in seconds.</summary>
    public const float maxTimeForAnimation = 0.6f;

    const string SwitchFlow = "Home";

    public static GlobalSceneManager instance = null!;

    // Where the gift and friends screens stand.
    public static bool PresentWinActive;
    public static bool AllFriendWinActive;
    public static bool IsInGameFriendTabOn;

    public Node? currentScene;

    /// <summary>The first loading is still running.</summary>
    public bool isLoad = true;

    /// <summary>A switch is running. Another one asked for meanwhile is dropped.</summary>
    public bool inProcess;

    /// <summary>Raised when a switch has made the new scene, before that scene's first frame.</summary>
    public static event Action? OnSceneLoaded;

    public Camera mainCamera => Camera.World;

    public Camera gantryCamera => Camera.Ui;

    /// <summary>How much taller the screen is than the one that the art was made for; the game only ever sees that one.</summary>
    public float ratio => 1;

    static Template startScene => SceneTemplate("StartScene");

    static Template mapScene => SceneTemplate("MapScene");

    static Template marketScene => SceneTemplate("MarketScene");

    static Template videoAdvScene => SceneTemplate("VideoAdsScene");

    static Template friendsScene => SceneTemplate("FriendsScene");

    static Template presentsScene => SceneTemplate("PresentsScene");

    static Template levelScene => SceneTemplate("LevelScene");

    public void ShowStart() => SwitchTo(startScene);

    public void ShowMap(int toLevel = 0, MapLastPosition? lastPosition = null)
    {
        MapScene.toLevelId = toLevel;
        MapScene.lastPosition = lastPosition;
        SwitchTo(mapScene);
    }

    public void ShowMapAccordingToContext(int toLevel = 0) => ShowMap(toLevel);

    public void ShowMarket() => SwitchTo(marketScene);

    public void ShowVideoAdv() => SwitchTo(videoAdvScene);

    public void ShowFriends(bool IsInGameFriendTabOn = false) => SwitchTo(friendsScene);

    public void ShowPresents() => SwitchTo(presentsScene);

    public void ShowLevel(LevelLibItem? level, List<int>? startBoosts = null)
    {
        LevelScene.levelLib = level ?? throw new InvalidOperationException("Level not found!");
        LevelScene.startBoosts = startBoosts ?? [];
        SwitchTo(levelScene);
    }

    /// <summary>Makes the start scene at once, with no splash.</summary>
    public void ShowLoad() => currentScene = PrefabHelper.InstantiatePrefab(startScene);

    public bool IsStartScene() => IsScene("StartScene");

    public bool IsMapScene() => IsScene("MapScene");

    public bool IsLevelScene() => IsScene("LevelScene");

    public bool IsMarketScene() => IsScene("MarketScene");

    public bool IsFriendsScene() => IsScene("FriendsScene");

    public bool IsPresentsScene() => IsScene("PresentsScene");

    /// <summary>Switches the camera's pan and zoom, which only the map uses.</summary>
    public void TouchControlsSetActive(bool active)
    {
        mainCamera.Node.Find<TouchZoom>()?.Enabled = active;
        mainCamera.Node.Find<TouchMove>()?.Enabled = active;
    }

    public bool GetTouchControlStatus() => mainCamera.Node.Find<TouchZoom>() is { Enabled: true };

    protected override void OnCreate()
    {
        if (App.IsDebugBuild)
            FileAutologger.Instance.Start();
        instance = this;
        if (Stage.FindNode(nameof(Main)) is null)
            PrefabHelper.InstantiatePrefab(LastingObjects.MainScene);
    }

    protected override void OnFirstFrame()
    {
        RestoreOrientation();

        // A tool that has loaded the game by itself may already be on its way to another scene.
        if (!inProcess)
            ShowLoad();
    }

    protected override void OnFrame() => WatchOrientation();

    static Template SceneTemplate(string name) => PrefabHelper.GetPrefab("Scenes/" + name);

    bool IsScene(string prefix) =>
        currentScene.IsAlive() && currentScene.Name.StartsWith(prefix, StringComparison.Ordinal);

    void SwitchTo(Template scene)
    {
        if (!inProcess)
            StartTask(Switch(scene));
    }

    /// <summary>The splash stays up afterwards: the new scene hides it when it is ready.</summary>
    IEnumerator<Wait> Switch(Template scene)
    {
        DebugLogger.StartTracking(SwitchFlow);
        inProcess = true;
        VideoAdsManager.Existing?.StopTimer();
        ShowSplash();
        isLeavingScene = true;
        Track("CloseAllOpened", WindowsManager.instance.CloseAllOpened);
        yield return Wait.EndOfFrame;

        Track("HidePrevScene", DestroyCurrentScene);
        yield return Wait.Seconds(splashFadeDuration);

        WindowsManager.instance.ForgetLostScene();
        Track("UnloadAllAssets", DLCManager.UnloadAllAssets);
        isLeavingScene = false;
        Track("InstantiatePrefab", () => currentScene = PrefabHelper.InstantiatePrefab(scene));
        Track("GC.Collect", App.ReleaseUnusedMemory);
        inProcess = false;
        OnSceneLoaded?.Invoke();
        DebugLogger.FinishTracking(SwitchFlow);
    }

    /// <summary>A step that fails must not leave the switch running for ever, or no scene could be shown again.</summary>
    static void Track(string stepName, Action step)
    {
        DebugLogger.StepTracking(SwitchFlow, stepName);
        Log.Guard(step);
    }

    void DestroyCurrentScene()
    {
        if (IsLevelScene())
            ContentHelper.instance.Clear();
        currentScene?.Destroy();
        currentScene = null;
    }
}
