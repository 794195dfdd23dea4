namespace Zandrel.Game;

/// <summary>
/// The state of a play between two turns, for the cancel-turn boost. It never changes, and lives only in memory.
/// </summary>
public sealed class LevelDataSaver(LevelData level, PlayPanel board)
{
    public readonly CellListDataSaver cells = SaveCells(level.cells);
    public readonly GemListDataSaver gems = SaveGems(level.gems);

    /// <summary>Shells broken so far. The goal is counted from the grid, so an undo does not read it.</summary>
    public readonly int shellCollectedCount = level.cells.totalShell - level.cells.shellCount;

    public readonly int score = level.score;
    public readonly int currentScore = level.currentScore;
    public readonly int turnLeftCount = level.turnLeftCount;
    public readonly int timeLeft = level.GetLeftTime(QBExtension.GetTimestamp());
    public readonly bool restrictionIsBoosted = level.restrictionIsBoosted;

    // The gems still to come, and when.
    public readonly GemListDataSaver? runeToGenerate = SaveRunes(level.runesToGenerate);
    public readonly GemListDataSaver? birdToGenerate = saveBirds(level.birdsToGenerate);
    public readonly GemListDataSaver? clewsToGenerate = SaveClews(level.clewsToGenerate);
    public readonly GemListDataSaver? coinsToGenerate = SaveCoins(level.coinsToGenerate);
    public readonly GemListDataSaver? fishToGenerate = SaveFishes(level.fishToGenerate);
    public readonly int runeAppearTurnsInterval = level.runeAppearTurnsInterval;
    public readonly int nextRuneTurnsCount = level.nextRuneTurnsCount;
    public readonly int birdAppearTurnsInterval = level.birdAppearTurnsInterval;
    public readonly int nextBirdTurnsCount = level.nextBirdTurnsCount;
    public readonly int timerBombAppearTurnsInterval = level.timerBombAppearTurnsInterval;
    public readonly int nextTimerBombTurnsCount = level.nextTimerBombTurnsCount;

    // Goals.
    public readonly Dictionary<int, int> runeCountsToCollect = saveRuneCounts(level.runeCountsToCollect);
    public readonly Dictionary<int, int> colorCountsToCollect = saveColorCounts(level.colorCountsToCollect);
    public readonly Dictionary<int, int> colorBirdCountToCollect = saveColorBirdCounts(level.colorBirdCountsToCollect);
    public readonly Dictionary<ColorComboStruct, int> colorComboConditionLeftCounts = saveColorComboLeftCounts(
        level.colorComboConditionLeftCounts
    );
    public readonly int birdCountToCollect = level.birdCountToCollect;
    public readonly int fishCountToCollect = level.fishCountToCollect;
    public readonly int chestTreasureCount = level.currentChestTreasureCount;
    public readonly int burstBubbleCount = level.currentBurstBubbleCount;
    public readonly int timerBombDestroed = level.timerBombsDestroyed;
    public readonly int ivyMechanicsCollectedCount = level.IvyCollectedCount;
    public readonly int mousesCollectedCount = level.MousesCollectedCount;
    public readonly int currentLineOfFive = level.currentLineOfFive;
    public readonly int currentLineOfFourHor = level.currentLineOfFourHor;
    public readonly int currentLineOfFourVer = level.currentLineOfFourVer;
    public readonly int currentFigureOfFive = level.currentFigureOfFive;

    // Snitches. Their generators, like the tornadoes below, are matched by their place in the board's list.
    public readonly bool hasEatingSnitches = level.hasEatingSnitches;
    public readonly bool snitchesEatingFinished = level.snitchesEatingFinished;
    public readonly int spawnedSnitchesCount = level.snitchManager.spawned;
    public readonly int aliveSnitchesCount = level.snitchManager.alive;
    public readonly int destroyedSnitchesCount = level.snitchManager.destroyed;
    public readonly List<bool> snitchesWillGenerate = board.snitchMechanicsList.ConvertAll(generator =>
        generator.willGenerateNextTurn
    );

    // The other mechanics.
    public readonly List<int[]> tornadoCounters = board.tornadoList.ConvertAll(tornado => tornado.GetValuesForSave());
    public readonly float whirlsCreationPeriod = board.whirlsManager?.creationPeriod ?? 0;
    public readonly int createdWhirlsTotalCount = board.whirlsManager?.createdWhirlsTotalCount ?? 0;
    public readonly Stack<int>? treasureCountStack = CopyOf(level.treasureCountStack);
    public readonly List<HungryCatSaveStruct> hungryCatStateList = SaveHungryCatsState();
    public readonly Dictionary<IvyMechanics, List<IvyMechanics.LinkType>> involvedCellViewsForRestore =
        board.ivyMechanicsList.ToDictionary(ivy => ivy, ivy => ivy.involvedCellViewsForRestore.ToList());

    // A stack enumerates from its top, so copying it as it comes would turn it over.
    internal static Stack<int>? CopyOf(Stack<int>? stack) => stack is null ? null : new(stack.Reverse());

    static GemListDataSaver SaveGems(GemListData gems) => new(gems);

    static CellListDataSaver SaveCells(CellListData cells) => new(cells);

    static GemListDataSaver? SaveRunes(List<GemData>? list) => SaveQueue(list);

    static GemListDataSaver? saveBirds(List<GemData>? list) => SaveQueue(list);

    static GemListDataSaver? SaveClews(List<GemData>? list) => SaveQueue(list);

    static GemListDataSaver? SaveCoins(List<GemData>? list) => SaveQueue(list);

    static GemListDataSaver? SaveFishes(List<GemData>? list) => SaveQueue(list);

    static Dictionary<int, int> saveRuneCounts(Dictionary<int, int> map) => new(map);

    static Dictionary<int, int> saveColorCounts(Dictionary<int, int> map) => new(map);

    static Dictionary<int, int> saveColorBirdCounts(Dictionary<int, int> map) => new(map);

    /// <summary>The keys stay the goal's own objects, which the level's counts and the widgets share.</summary>
    static Dictionary<ColorComboStruct, int> saveColorComboLeftCounts(Dictionary<ColorComboStruct, int> map) =>
        new(map);

    /// <summary>The cats' state as their manager hands it out; nothing on a level without cats.</summary>
    static List<HungryCatSaveStruct> SaveHungryCatsState() => HungryCatManager.Instance?.SaveCatsState() ?? [];

    static GemListDataSaver? SaveQueue(List<GemData>? queue) => queue is null ? null : new(queue);
}
