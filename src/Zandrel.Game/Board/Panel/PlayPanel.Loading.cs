namespace Zandrel.Game;

// Building the board for a level, and its first frame, when play begins with the first drop.
public sealed partial class PlayPanel
{
    public void Load(
        LevelScene scene,
        LevelData level,
        Action playDoneCallback,
        Action<MovieClip?, MovieClip?, Action> ShowParts
    )
    {
        isLoaded = false;
        this.level = level;
        ReportLevelStart();
        HungryCatManager.Instance?.Clear();
        FitCellsToGrid();

        this.ShowParts = ShowParts;
        OnPlayDoneCallback = playDoneCallback;
        TakeTuning();

        fieldLayer.Create(level);
        cellsLayer.Create(level, false);
        gemsLayer.Create(level, scene);
        SetupTornadoControllers();
        LoadColorRunnersForChameleons();
        CreateMechanicsManagers();

        SaveLevelState(false);
        StartClock();
        RedrawDirtBorder(true);
        if (level.cells.quicksandModeLevel)
            broomManager = new();

        isLoaded = true;
        Enabled = true;
    }

    /// <summary>The cells that a level leaves empty at the start get their gems from the generators.</summary>
    public void ProcessFillOnStart()
    {
        foreach (var cell in level.cells.mustBeFillOnStartList.ToArray())
            CheckCellUnlock(cell);
    }

    protected override void OnFirstFrame()
    {
        PointerRouter.FallThrough = Node;
        isPrimaryPlayLoop = true;
        finalEffectPopupDone = isPaused = needSave = false;
        heldLocks.Clear();
        matchChainCounter = 0;

        var tuning = Tuning;
        GemFallProcessor.InitFallParameters(
            tuning.gemFallAcceleration,
            tuning.gemFallMaxSpeed,
            tuning.gemFallMaxDiagonalSpeed
        );
        LevelScene.levelData.additionalMovesWindowPrices.ResetAllPrices();
        canShowAvailableTurn = true;
        SetUpSmartBoost();
        setIvyEnabled();
        ProcessFillOnStart();
    }

    void ReportLevelStart()
    {
        LogTable.AddTransactionLevel(
            level.levelLib.id,
            useBoost: LevelScene.startBoosts.Count > 0 ? 1 : 0,
            useTurns: 0,
            turns: 0,
            LogTable.TransactionType.LEVEL_START,
            starsCount: 0,
            earnedPoints: 0,
            levelTime: 0,
            natchSelf: 0,
            matchAll: 0
        );
        Main.instance.qbevents.LogSend();
    }

    void TakeTuning()
    {
        var tuning = Tuning;
        simpleGemPoints = Kinds.simpleItem.points;
        fetterHitScore = tuning.fetterHitScore;
        runeGoalScore = tuning.runeGoalScore;
        shellHitScore = tuning.shellHitScore;
        quicksandHitScore = tuning.quicksandHitScore;
        blockHitScore = tuning.blockHitScore;
        movableGarbageHitScore = tuning.movableGarbageHitScore;
        antilineGarbageHitScore = tuning.antilineGarbageHitScore;
        colorBombHitScoreCoef = tuning.colorBombHitScoreCoef;
        bombHitScoreCoef = tuning.bombHitScoreCoef;
        lineHitScoreCoef = tuning.lineHitScoreCoef;
        hintDelayTime = 2 * tuning.gemHintDelayTime;
    }

    void CreateMechanicsManagers()
    {
        whirlsManager = new();
        if (level.hasBubblesGenerator || BubblesManager.BubblesLevelMode)
            bubblesManager = new();
        if (level.fishCountToCollect > 0)
            (HungryCatManager.Instance ?? new()).Load(level);
    }

    /// <summary>
    /// A freeze left over from a level that was quit while it held would stop this level's clock for good: only the
    /// boost's own timer clears it, and that timer went with the old scene.
    /// </summary>
    void StartClock()
    {
        isFreezeTime = false;
        level.StartTimer();
        CheckTimer();
    }
}
