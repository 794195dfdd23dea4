namespace Zandrel.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Longer than any window takes to lay itself out and drop in, and than the title's buttons take to grow.</summary>
    const float SettleSeconds = 0.6f;

    const int MapScenario = 100500;
    const int FirstScenario = 1;
    const int LastBoardScenario = 8;

    /// <summary>The window on top of the stack; null when none is open.</summary>
    public WindowController? TopWindow => WindowsManager.instance.OpenedWindows is [.., var top] ? top : null;

    /// <summary>Runs the first loading to its end, giving consent when it is asked for.</summary>
    public void FinishLoading()
    {
        RunUntil(() => !GlobalSceneManager.instance.isLoad || TopWindow is PrivacyWindowController);
        if (TopWindow is PrivacyWindowController)
            Click(WaitForWindow<PrivacyWindowController>().okBtn);
        RunUntil(static () => !GlobalSceneManager.instance.isLoad);
    }

    /// <summary>Runs a guest's start until the title's buttons can be clicked.</summary>
    public StartUI ReachTitle()
    {
        FinishLoading();
        var title = WaitFor<StartUI>();
        RunUntil(() => title.startUI.IsActive);
        RunFor(SettleSeconds);
        return title;
    }

    /// <summary>
    /// Runs the start, presses Play if the title asks for it, and waits for the map. A new player would be taken on from
    /// the map into the first lesson, so the player counts as one who has had it. Unless <paramref name="withOffers"/>,
    /// the map opens clear: no sponsored campaign runs, and the offer of our other game counts as made for this run.
    /// </summary>
    public MapScene ReachMap(bool withOffers = false)
    {
        FinishLoading();
        if (!UserData.instance.tutorial.TestScenarioPassed(FirstScenario))
            UserData.instance.tutorial.passedScenarios.Add(FirstScenario);
        if (!withOffers)
        {
            IntegrationLibrary.instance.items.Clear();
            IntegrationLibrary.instance.Init();
            OrvanneOfferManager.Instance.needShowOnMap = false;
        }
        if (!SettingsManager.IsSynchronized() && GlobalSceneManager.instance.IsStartScene())
            Click(ReachTitle().playBtn);
        return WaitForScene<MapScene>();
    }

    /// <summary>
    /// Finishes loading, and makes the player one who has won every level before that dot of the main path, with one
    /// star each. The profile is saved on the device, so later launches find it too. Call it before leaving the title.
    /// </summary>
    public void SetUpPlayer(int level, bool pastTutorial = true)
    {
        FinishLoading();
        var user = UserData.instance;
        for (var dot = 1; dot < level; dot++)
        {
            var won = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot) ?? throw Failure($"No level {dot}");
            user.levelStatistics.AddCompletionResult(won, won.gradingPoints[0]);
        }
        if (pastTutorial)
            user.tutorial.passedScenarios.AddRange([.. Enumerable.Range(0, LastBoardScenario + 1), MapScenario]);

        // Winning the social goal's level for the first time offered the goal by itself, as it does only once.
        if (level > Controls.instance.bongTriggerLevel)
            user.isZododudedarForceShowed = true;

        // Today's daily gift is taken, so that the map opens without it; a test of the gift sets another day.
        user.dailyBonusLastTaken = QBExtension.GetTimestamp(Clock.Now.Date);
        user.Save(saveToCloud: false);
    }

    /// <summary>The scene on show once the splash has gone; null while one scene gives way to another.</summary>
    public BaseScene? Scene => ShownScene();

    /// <summary>Runs frames until a scene of the type is the current one and the splash has gone.</summary>
    public T WaitForScene<T>(float limitSeconds = DefaultLimitSeconds)
        where T : BaseScene
    {
        RunUntil(static () => ShownScene() is T, limitSeconds, $"the {typeof(T).Name}");
        return (T)ShownScene()!;
    }

    /// <summary>Runs frames until a window of the type is on top and has come to rest.</summary>
    public T WaitForWindow<T>(float limitSeconds = DefaultLimitSeconds)
        where T : WindowController
    {
        RunUntil(() => TopWindow is T, limitSeconds, $"a {typeof(T).Name} on top");
        var window = (T)TopWindow!;
        RunFor(SettleSeconds);
        return window;
    }

    static BaseScene? ShownScene() =>
        GlobalSceneManager.instance is { inProcess: false, hasSplash: false } scenes
            ? scenes.currentScene?.Find<BaseScene>()
            : null;
}
