namespace Zandrel.Game;

/// <summary>
/// Everything about the one play of a level that is under way: board, limit, score, goals and the gems still to come.
/// None of it is ever stored.
/// </summary>
public sealed partial class LevelData
{
    public readonly CellListData cells = new();
    public readonly GemListData gems;

    public int score;
    public int currentScore;

    /// <summary>Swaps that made a match.</summary>
    public int turnsCount;

    /// <summary>A board boost was used in this play.</summary>
    public bool useBoost;

    /// <summary>How many treasures each chest will throw, the next to open on top. Null without chests.</summary>
    public Stack<int>? treasureCountStack;

    LevelLibItem? loadedLevel;

    public LevelData()
    {
        gems = new(this);
        cells.ShellRemoved += ReportShellsRemoved;
    }

    /// <summary>Gives the new score.</summary>
    public event Action<int>? OnAddScore;

    /// <summary>False before <see cref="Load"/> and after <see cref="Clear"/>, when there is no <see cref="levelLib"/>.</summary>
    public bool IsLoaded => loadedLevel is not null;

    public LevelLibItem levelLib => loadedLevel ?? throw new InvalidOperationException("No level is loaded");

    /// <summary>The level has ivy creatures that are still to be created.</summary>
    public bool hasIvy
    {
        get => cells.hasIvy;
        set => cells.hasIvy = value;
    }

    public bool hasBubblesGenerator => levelLib.HasGeneratorID(LevelLibItem.ID_BUBBLE_GENERATOR);
    public bool hasMovableGarbage => GeneratesMovableGarbage || cells.hasMovableGarbageStartPosition;
    public bool hasAntilineGarbage => GeneratesAntilineGarbage || cells.hasAntilineGarbageStartPosition;

    bool GeneratesMovableGarbage =>
        levelLib.isGenerateMovableGarbage || levelLib.HasGeneratorID(LevelLibItem.ID_MOVABLE_GARBAGE_GENERATOR);

    bool GeneratesAntilineGarbage => levelLib.HasGeneratorID(LevelLibItem.ID_ANTILINE_GARBAGE_GENERATOR);

    public void Load(LevelLibItem level, IReadOnlyList<int> startBoosts)
    {
        loadedLevel = level;
        ResetPlay();

        // The start boosts and the goals fill the queues from which the start board takes its special pieces.
        LoadStartBoosts(startBoosts);
        cells.Load(level);
        LoadConditions();
        gems.Load();

        LoadRestrictions(startBoosts);
        GenerateTreasureCountList();
        additionalMovesWindowPrices = new();
        LoadFrendsForInvite();
    }

    public void AddScore(int delta, bool notDispatch = false)
    {
        score += delta;
        if (!notDispatch)
            OnAddScore?.Invoke(score);
    }

    /// <summary>The score is worth at least one star.</summary>
    public bool TestScoreGoalDone() => score >= levelLib.gradingPoints[0];

    public bool IsAllStars() => score >= levelLib.gradingPoints[^1];

    public bool TestVictory(int stamp) => TestConditionComplete(stamp) && TestScoreGoalDone();

    /// <summary>The id of every cell element that the level starts with, each once.</summary>
    public List<int> GetAllCellEmements() => [.. levelLib.cells.SelectMany(cell => cell.elements).Distinct()];

    public void Clear()
    {
        PlayPanel.instance?.whirlsManager?.RemoveAllWhirls(isSilently: true);
        StopTimer();
        cells.Clear();
        gems.Clear();
        ClearQueues();
        ClearTimerBombs();
        ClearGoals();

        currentScore = 0;
        runeAppearTurnsInterval = birdAppearTurnsInterval = timerBombAppearTurnsInterval = 0;
        nextRuneTurnsCount = nextBirdTurnsCount = nextTimerBombTurnsCount = 0;
        hasEatingSnitches = false;
        snitches = [];
        loadedLevel = null;
    }

    void ResetPlay()
    {
        score = currentScore = 0;
        restrictionIsBoosted = false;
        timerBombs = [];
        snitches = [];
        snitchManager = new();
        snitchManager.Init(this);
        RestartRuneWait();
        RestartBirdWait();
        RestartTimerBombWait();
    }

    void LoadStartBoosts(IReadOnlyList<int> boosts)
    {
        if (boosts.Contains(BoostLibrary.ID_GENERATE_COIN))
            LoadCoinGeneration();
        if (boosts.Contains(BoostLibrary.ID_GENERATE_CLEW))
            LoadClewGeneration();
        if (boosts.Contains(BoostLibrary.ID_GENERATE_COLOR_BOMB))
            LoadColorBombGeneration();
        if (boosts.Contains(BoostLibrary.ID_PRESTART_ADD_TIME_BOOST))
            prestartTimeBoost = EffectOf(BoostLibrary.ID_PRESTART_ADD_TIME_BOOST);
    }

    /// <summary>Shares the goal's treasures out evenly; no chest is ever empty.</summary>
    void GenerateTreasureCountList()
    {
        var chests = cells.startChestCount;
        if (chests <= 0)
            return;

        var (share, remainder) = Math.DivRem(GetChestTreasureTotalCount(), chests);
        var counts = Enumerable
            .Range(0, chests)
            .Select(chest => chest < remainder ? share + 1 : Math.Max(share, 1))
            .ToList();
        QBExtension.Shuffle(counts);
        treasureCountStack = new(counts);
    }
}
