/*
 * Prepares the goals for one play. LoadConditions runs a loader for each kind, and each loader
 * asks TakeGoal for the level's goal and notes its amount by type. The loaders then set up this
 * play's counters and, for runes, birds, bombs and fish, a shuffled queue of the gems still to be
 * brought onto the board. The goal objects belong to the level and are shared between plays, so
 * counts that go down are copied out of them first. The cells must be in place beforehand, because
 * the shell loader reads their total.
 */
namespace Zandrel.Game;

public sealed partial class LevelData
{
    // Each is null exactly when the level lacks that goal.
    public ShellLevelCondition? shellCondition;
    public GuideLevelCondition? guideCondition;
    public ColorLevelCondition? colorCondition;
    public ColorBirdLevelCondition? colorBirdCondition;
    public BirdLevelCondition? birdCondition;
    public TimerBombLevelCondition? timerBombCondition;
    public ComboLevelCondition? comboCondition;
    public ChestLevelCondition? chestCondition;
    public BubbleLevelCondition? burstBubbleCondition;
    public IvyMechanicsLevelCondition? ivyCondition;
    public SnitchesLevelCondition? snitchCondition;
    public FeedCatLevelCondition? feedCatCondition;
    public MouseMechanicsLevelCondition? mousesCondition;
    public ColorComboLevelCondition? colorComboCondition;

    /// <summary>The amount of each goal, by goal type.</summary>
    public Dictionary<int, int> levelConditionsDict { get; } = [];

    public Dictionary<int, int> GetLevelConditionsDictionary() => levelConditionsDict;

    /// <summary>
    /// The two bird loaders fill the same queue, so if a level has both goals, the plain birds
    /// loaded later replace the coloured ones.
    /// </summary>
    void LoadConditions()
    {
        TryLoadShellCondition();
        TryLoadGuideCondition();
        TryLoadColorCondition();
        TryLoadColorBirdCondition();
        TryLoadBirdCondition();
        TryLoadTimerBombCondition();
        TryLoadComboCondition();
        TryLoadChestCondition();
        TryLoadBubbleCondition();
        TryLoadIvyCondition();
        TryLoadSnitchCondition();
        TryLoadFeedCatCondition();
        TryLoadMousesCondition();
        TryLoadColorComboCondition();
    }

    /// <summary>The level's goal of that type, if it has one, with its amount noted.</summary>
    T? TakeGoal<T>(int type, Func<T, int> amountOf)
        where T : BaseLevelCondition
    {
        // The pattern fails both for null and for a goal of another class; either way no amount is
        // noted.
        if (levelLib.FindCondition(type) is not T goal)
            return null;
        // Must come before the amount is read: the goal to break all shells gets its value only
        // here.
        goal.loadLibDependentParams(levelLib);
        levelConditionsDict[type] = amountOf(goal);
        return goal;
    }

    void TryLoadShellCondition()
    {
        shellStartCount = cells.totalShell;
        // The goal to break all shells comes first, and the ordinary one is looked up only if it
        // is absent, so just one of the two notes an amount.
        shellCondition =
            TakeGoal<DestroyAllShellLevelCondition>(LevelConditionType.AllShells, goal => goal.value)
            ?? TakeGoal<ShellLevelCondition>(LevelConditionType.Shells, goal => goal.value);
    }

    void TryLoadGuideCondition()
    {
        guideCondition = TakeGoal<GuideLevelCondition>(LevelConditionType.Runes, goal => goal.CollectionTotal);
        if (guideCondition is null)
            return;

        // A copy, because RemoveRuneGem counts it down while the goal's own amounts must last for
        // later plays.
        runeCountsToCollect = new(guideCondition.counts.GetDict());
        // Asks for as many gems of each kind as are wanted: 2 of one and 3 of another make a queue
        // of 5.
        runesToGenerate = ShuffledQueue(
            runeCountsToCollect.SelectMany(runes =>
                NewGems(runes.Value, gem => gem.LoadRune(GemLibrary.instance.GetItem(runes.Key)))
            )
        );
    }

    void TryLoadColorCondition()
    {
        colorCondition = TakeGoal<ColorLevelCondition>(LevelConditionType.Colors, goal => goal.CollectionTotal);
        // Copied for the same reason: collecting gems lowers these counts but not the goal's.
        if (colorCondition is not null)
            colorCountsToCollect = new(colorCondition.counts.GetDict());
    }

    void TryLoadColorBirdCondition()
    {
        colorBirdCondition = TakeGoal<ColorBirdLevelCondition>(LevelConditionType.ColorBirds, goal => goal.value);
        if (colorBirdCondition is null)
            return;

        colorBirdCountsToCollect = new(colorBirdCondition.counts.GetDict());
        birdsToGenerate = ShuffledQueue(
            colorBirdCountsToCollect.SelectMany(birds =>
                NewGems(birds.Value, gem => gem.LoadBird(ColorLibrary.instance.GetItem(birds.Key)))
            )
        );
    }

    void TryLoadBirdCondition()
    {
        birdCondition = TakeGoal<BirdLevelCondition>(LevelConditionType.Birds, goal => goal.value);
        if (birdCondition is null)
            return;

        birdsToGenerate = ShuffledQueue(NewGems(birdCondition.value, gem => gem.LoadBird(RandomColor())));
        // Both come from the queue's length, so the total matches the birds that will really
        // appear and nothing counts as collected yet.
        birdTotalCount = birdCountToCollect = birdsToGenerate.Count;
    }

    void TryLoadTimerBombCondition()
    {
        timerBombCondition = TakeGoal<TimerBombLevelCondition>(LevelConditionType.TimerBombs, goal => goal.value);
        if (timerBombCondition is not null)
            timerBombToGenerate = ShuffledQueue(
                NewGems(timerBombCondition.value, gem => gem.LoadTimerBomb(RandomColor()))
            );
    }

    void TryLoadComboCondition()
    {
        // Finds a single goal, whose noted amount comes from the record's own value and count. The
        // amounts for each shape are looked up separately below.
        comboCondition = TakeGoal<ComboLevelCondition>(LevelConditionType.Combos, goal => goal.GetTotalCount());
        totalFigureOfFive = Required(ComboTypes.FigureOfFive);
        totalLineOfFourVer = Required(ComboTypes.LineOfFourVer);
        totalLineOfFourHor = Required(ComboTypes.LineOfFourHor);
        totalLineOfFive = Required(ComboTypes.LineOfFive);

        // Gives 0 for a shape that is not asked for. If two goals name the same shape, the last
        // one holds and they are not added up: 5 and then 8 gives 8.
        int Required(int comboType) =>
            levelLib.conditions.combo.FindLast(goal => goal.comboType == comboType)?.comboCount ?? 0;
    }

    void TryLoadChestCondition() =>
        chestCondition = TakeGoal<ChestLevelCondition>(LevelConditionType.Chests, goal => goal.value);

    void TryLoadBubbleCondition() =>
        burstBubbleCondition = TakeGoal<BubbleLevelCondition>(LevelConditionType.Bubbles, goal => goal.value);

    void TryLoadIvyCondition() =>
        ivyCondition = TakeGoal<IvyMechanicsLevelCondition>(LevelConditionType.Ivy, goal => goal.count);

    void TryLoadSnitchCondition() =>
        snitchCondition = TakeGoal<SnitchesLevelCondition>(LevelConditionType.Snitches, goal => goal.count);

    void TryLoadMousesCondition() =>
        mousesCondition = TakeGoal<MouseMechanicsLevelCondition>(LevelConditionType.Mice, goal => goal.count);

    void TryLoadFeedCatCondition()
    {
        feedCatCondition = TakeGoal<FeedCatLevelCondition>(LevelConditionType.FeedCats, goal => goal.GetTotalCount());
        if (feedCatCondition is null)
            return;

        fishToGenerate = ShuffledQueue(NewGems(feedCatCondition.GetTotalCount(), gem => gem.loadFish(RandomColor())));
        // Taken from the queue so that the number to collect equals the number of fish that will
        // be brought on.
        fishCountToCollect = fishToGenerate.Count;
    }

    void TryLoadColorComboCondition()
    {
        colorComboCondition = TakeGoal<ColorComboLevelCondition>(
            LevelConditionType.ColorCombos,
            goal => goal.GetTotalCount()
        );
        // Copies the counts but keeps the goal's key objects, so keys taken from the goal still
        // find their entries here.
        if (colorComboCondition is not null)
            colorComboConditionLeftCounts = new(colorComboCondition.comboCount);
    }

    /// <summary>
    /// With these three goals set to null, the totals for bombs, treasures and bubbles read as 0,
    /// in step with the cleared counters.
    /// </summary>
    void ClearGoals()
    {
        fishCountToCollect = birdCountToCollect = currentChestTreasureCount = currentBurstBubbleCount = 0;
        timerBombCondition = null;
        chestCondition = null;
        burstBubbleCondition = null;
    }
}
