namespace Zandrel.Game;

/// <summary>
/// Runs the lessons of the first levels and of the map. A lesson is keyed by its level's id, runs once, and is noted in
/// the player's record by its last step; while one runs on the board, only the cells it shows may be swapped.
/// </summary>
public sealed partial class TutorialController
{
    public enum Scenarios
    {
        INTRODUCE,
        MATCH3,
        POLOSATIK,
        BOMB,
        C_BOMB,
        SPECIAL_UNION,
        SHELL,
        BOOST_WHIP,
        RUNE,
        MAP,
    }

    /// <summary>The key of the map's lesson; the others are their level's id.</summary>
    public const int MapScenarioId = 100500;

    public const int NoScenario = -1;

    /// <summary>The running lesson's key, or -1.</summary>
    public static int currentScenario = NoScenario;

    /// <summary>The tutor cat's step within the running lesson; 0 is its first text.</summary>
    public static int stepOfScenario;

    /// <summary>The map's lesson may be shown now.</summary>
    public static bool CanToShowCat;

    /// <summary>The whip is chosen and waits for the lit cell; the board keeps it chosen meanwhile.</summary>
    public static bool waitingForBoostUse;

    public static TutorialController instance { get; } = new();

    public readonly Dictionary<int, Scenarios> scenarios = [];

    /// <summary>The only cells that may be swapped, as (row, column); any may while it is empty.</summary>
    public readonly List<Vector2> availableCells = [];

    /// <summary>The map's lesson while it waits for the player to press the lit level.</summary>
    public int NotEndedScenario = NoScenario;

    /// <summary>The arrow at the whip must be shown again after a turn of the screen.</summary>
    public bool needShowArrowForBoost;

    /// <summary>The boost buttons lifted above the whip lesson's curtain.</summary>
    public readonly List<Node> boostsTutorial = [];

    /// <summary>The tutor cat, put away while the free whips are offered.</summary>
    public Node? cat;

    public TutorialCatAnimationSlide? tutorCatSlide;

    bool isListeningToTurns;

    TutorialController() => InitScenarios();

    static UserData User => UserData.instance;

    /// <summary>The board of the level being played; a lesson step runs only while there is one.</summary>
    static PlayPanel Board => PlayPanel.instance!;

    public static int GetCurrentScenario() => currentScenario;

    /// <summary>Starts the lesson of the level, or the map, if it is due.</summary>
    public bool CheckNeedTutorial(int levelID)
    {
        if (!OnlyCheckNeedTutorial(levelID))
            return false;
        ShowScenario(levelID);
        return true;
    }

    /// <summary>Whether a lesson is still to come, without starting it.</summary>
    public bool OnlyCheckNeedTutorial(int levelID) => scenarios.ContainsKey(levelID) && !TestScenatioPassed(levelID);

    public bool TestScenatioPassed(int levelID) => User.tutorial.TestScenarioPassed(levelID);

    public Scenarios GetScenarioByLevelID(int levelID)
    {
        if (scenarios.TryGetValue(levelID, out var scenario))
            return scenario;
        Log.Warning($"Scenerio dict key ({levelID}) not found!");
        return Scenarios.INTRODUCE;
    }

    public void ShowScenario(int levelID)
    {
        if (!scenarios.TryGetValue(levelID, out var scenario))
            return;
        currentScenario = levelID;
        ListenToTurns();
        switch (scenario)
        {
            case Scenarios.INTRODUCE:
                FinishScenario(true);
                break;
            case Scenarios.MAP:
                MapScenarioStep1();
                break;
            default:
                WindowsManager.instance.ShowTutorialHelp(levelID, FirstStepOf(scenario));
                break;
        }
    }

    /// <summary>Frees the board; with <paramref name="sendFinish"/> the running lesson is also noted as passed.</summary>
    public void FinishScenario(bool sendFinish)
    {
        availableCells.Clear();
        if (!sendFinish || currentScenario < 0)
            return;
        User.tutorial.PassScenario(currentScenario);
        currentScenario = NoScenario;
    }

    /// <summary>
    /// Called when the level scene goes, and when the game quits. A lesson left unfinished is dropped without being
    /// noted, so that it comes again next time, and nothing it blocked (Back, the settings, other swaps) stays blocked.
    /// </summary>
    public void Clear()
    {
        if (RestrictsInput(currentScenario))
            HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        currentScenario = NoScenario;
        availableCells.Clear();
        waitingForBoostUse = false;
        needShowArrowForBoost = false;
        boostsTutorial.Clear();
        (cat, tutorCatSlide) = (null, null);
        TutorialHider.instance.Clear();
        TutorialArrow.instance.Clear();
        StopListeningToTurns();
    }

    /// <summary>Moves the tutor cat to a step of the lesson, and with <paramref name="needChangeText"/> gives it that step's text.</summary>
    public void SetAndSlideCat(int i, float time, bool needChangeText, bool sendLog)
    {
        if (sendLog)
            LogStep(i);
        tutorCatSlide = Stage.FindNode(TutorialHelpWindowController.CloneName)?.Find<TutorialCatAnimationSlide>();
        stepOfScenario = i;
        tutorCatSlide?.OpenAgain(!Screen.IsPortrait, time, true);
        if (needChangeText)
            WindowsManager.instance.ChangeTutorialHelp(currentScenario, null, stepOfScenario);
    }

    /// <summary>Holds the screen still while a shown swap plays out, and takes the curtain and the arrow away.</summary>
    public void DiHide()
    {
        Screen.Orientation = Screen.Orientation;
        TutorialHider.instance.Hide();
        TutorialArrow.instance.Hide();
    }

    /// <summary>Darkens the board around a rectangle of cells.</summary>
    public void ShowHiderForCells(int baseRow, int baseCol, int colCount, int rowCount)
    {
        var (width, height) = (PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT);
        TutorialHider.instance.Show(
            new BoardRect(
                baseCol * width - width * 0.5f,
                baseRow * height - height * 0.5f,
                width * colCount,
                height * rowCount
            )
        );
    }

    /// <summary>Points from a cell; a rotation of 0 points to the next column, -90 to the next row.</summary>
    public void ShowArrowForCells(int baseRow, int baseCol, float rotation) =>
        TutorialArrow.instance.Show(
            new BoardRect(
                baseCol * PlayPanel.CELL_WIDTH,
                baseRow * PlayPanel.CELL_HEIGHT,
                PlayPanel.CELL_WIDTH,
                PlayPanel.CELL_HEIGHT
            ),
            rotation
        );

    /// <summary>The lessons that let only the board and the tutorial's own layer take touches while they run.</summary>
    bool RestrictsInput(int levelID) =>
        scenarios.GetValueOrDefault(levelID) is Scenarios.SHELL or Scenarios.BOOST_WHIP or Scenarios.RUNE;

    void InitScenarios()
    {
        scenarios[0] = Scenarios.INTRODUCE;
        scenarios[1] = Scenarios.MATCH3;
        scenarios[2] = Scenarios.POLOSATIK;
        scenarios[3] = Scenarios.BOMB;
        scenarios[4] = Scenarios.C_BOMB;
        scenarios[5] = Scenarios.SPECIAL_UNION;
        scenarios[6] = Scenarios.SHELL;
        scenarios[7] = Scenarios.BOOST_WHIP;
        scenarios[8] = Scenarios.RUNE;
        scenarios[MapScenarioId] = Scenarios.MAP;
    }

    Action FirstStepOf(Scenarios scenario) =>
        scenario switch
        {
            Scenarios.MATCH3 => Match3ScenarioStep1,
            Scenarios.POLOSATIK => PolosatikScenarioStep1,
            Scenarios.BOMB => BombScenarioStep1,
            Scenarios.C_BOMB => ShowBombAndLineScenario,
            Scenarios.SPECIAL_UNION => SpecialUnionScenarioStep1,
            Scenarios.SHELL => ShellScenarioStep1,
            Scenarios.BOOST_WHIP => BoostWhipScenarioStep1,
            _ => RuneScenarioStep1,
        };

    /// <summary>One analytics row for a step of the running lesson, sent at once.</summary>
    static void LogStep(int subStep) => LogStep(currentScenario, subStep);

    static void LogStep(int scenario, int subStep)
    {
        LogTable.AddTransactionTutorialStep(scenario, subStep);
        Main.instance.qbevents.LogSend();
    }

    void ListenToTurns()
    {
        if (isListeningToTurns || GlobalSceneManager.instance is not { } scenes)
            return;
        scenes.onScreenOrientationChange += UpdateOrientation;
        isListeningToTurns = true;
    }

    void StopListeningToTurns()
    {
        if (isListeningToTurns && GlobalSceneManager.instance is { } scenes)
            scenes.onScreenOrientationChange -= UpdateOrientation;
        isListeningToTurns = false;
    }

    static void UpdateOrientation(ScreenOrientation orientation) => Log.Info("orient: " + orientation);
}
