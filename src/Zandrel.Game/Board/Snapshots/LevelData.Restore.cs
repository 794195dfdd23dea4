/*
 * Takes undo snapshots of the level and writes them back into the same level object. The play
 * panel calls CreateSave to store a state and RestoreFromSave to take a move back. The restore
 * runs from the scores, queues and turn or time limit to the grid, then the gems that stand in it,
 * then the mechanics, and last the goal counts, which are announced to listeners before the
 * callback rebuilds the views. Both directions need a live board, since mechanics such as
 * tornadoes and ivy belong to the panel.
 */
namespace Zandrel.Game;

public sealed partial class LevelData
{
    // Snapshots include the mechanics, which the board owns.
    static PlayPanel Board => PlayPanel.instance ?? throw new InvalidOperationException("There is no board");

    public LevelDataSaver CreateSave() => new(this, Board);

    /// <summary>Puts the model back as it was, then lets <paramref name="callback"/> rebuild the views.</summary>
    public void RestoreFromSave(LevelDataSaver save, Action? callback)
    {
        score = save.score;
        currentScore = save.currentScore;
        RestoreQueues(save);
        RestoreLimit(save);

        // The grid goes first: restoring a cell sets its gem to null, so gems placed earlier would
        // vanish from their cells.
        cells.RestoreFromSave(save);
        gems.RestoreFromSave(save);
        // The gem list now holds new objects, so this list is gathered again; the old one would
        // point at gems no longer on the board.
        timerBombs = gems.list.FindAll(gem => gem.IsTimerBomb);
        RestoreSnitchList(save);
        RestoreMechanics(save);

        RestoreConditions(save);
        callback?.Invoke();
    }

    /// <summary>A queue that a smart boost opened after the snapshot has no saved form, and stays as it is.</summary>
    static void TryRestoreSpecialGems(List<GemData>? targetArray, GemListDataSaver? savedGemDataList)
    {
        if (targetArray is null || savedGemDataList is null)
            return;
        // Clearing first loses nothing, since Revive builds new gems from the snapshot's own list;
        // the queue stays the same list object.
        targetArray.Clear();
        targetArray.AddRange(savedGemDataList.Revive());
    }

    void RestoreQueues(LevelDataSaver save)
    {
        TryRestoreSpecialGems(clewsToGenerate, save.clewsToGenerate);
        TryRestoreSpecialGems(coinsToGenerate, save.coinsToGenerate);
        TryRestoreSpecialGems(runesToGenerate, save.runeToGenerate);
        TryRestoreSpecialGems(birdsToGenerate, save.birdToGenerate);
        TryRestoreSpecialGems(fishToGenerate, save.fishToGenerate);

        runeAppearTurnsInterval = save.runeAppearTurnsInterval;
        nextRuneTurnsCount = save.nextRuneTurnsCount;
        birdAppearTurnsInterval = save.birdAppearTurnsInterval;
        nextBirdTurnsCount = save.nextBirdTurnsCount;
        timerBombAppearTurnsInterval = save.timerBombAppearTurnsInterval;
        nextTimerBombTurnsCount = save.nextTimerBombTurnsCount;
    }

    void RestoreLimit(LevelDataSaver save)
    {
        restrictionIsBoosted = save.restrictionIsBoosted;
        // A timed level pairs the saved seconds with the present timestamp, not the snapshot's, so
        // 40 seconds left then are 40 seconds left from now.
        if (IsMovesLevel)
            SetTurnsLeft(save.turnLeftCount);
        else
            (timeLeft, timeLeftStamp) = (save.timeLeft, QBExtension.GetTimestamp());
    }

    void RestoreSnitchList(LevelDataSaver save)
    {
        snitches = gems.list.FindAll(gem => gem.IsSnitch);
        hasEatingSnitches = save.hasEatingSnitches;
        snitchesEatingFinished = save.snitchesEatingFinished;
        snitchManager.spawned = save.spawnedSnitchesCount;
        snitchManager.alive = save.aliveSnitchesCount;
        snitchManager.destroyed = save.destroyedSnitchesCount;
    }

    void RestoreMechanics(LevelDataSaver save)
    {
        // Zip pairs by position and stops at the shorter list, so the panel's list must keep its
        // order between snapshot and restore; a generator beyond the saved ones keeps its flag.
        foreach (var (generator, willGenerate) in Board.snitchMechanicsList.Zip(save.snitchesWillGenerate))
            generator.willGenerateNextTurn = willGenerate;
        foreach (var (tornado, counters) in Board.tornadoList.Zip(save.tornadoCounters))
            tornado.SetCounters(period: counters[0], delay: counters[1]);
        // Ivies are matched by object rather than by position, and the copied list keeps later
        // edits out of the snapshot.
        foreach (var (ivy, parts) in save.involvedCellViewsForRestore)
            ivy.involvedCellViewsForRestore = [.. parts];

        if (cells.hasFish)
            HungryCatManager.Instance?.SetSave(save.hungryCatStateList);
        treasureCountStack = LevelDataSaver.CopyOf(save.treasureCountStack);
        Board.whirlsManager?.RestoreFromSave(save);
    }

    void RestoreConditions(LevelDataSaver save)
    {
        // The level gets dictionaries of its own, so counting on after the undo leaves the
        // snapshot's numbers alone.
        runeCountsToCollect = new(save.runeCountsToCollect);
        colorCountsToCollect = new(save.colorCountsToCollect);
        colorBirdCountsToCollect = new(save.colorBirdCountToCollect);
        colorComboConditionLeftCounts = new(save.colorComboConditionLeftCounts);
        birdCountToCollect = save.birdCountToCollect;
        fishCountToCollect = save.fishCountToCollect;
        currentChestTreasureCount = save.chestTreasureCount;
        currentBurstBubbleCount = save.burstBubbleCount;
        timerBombsDestroyed = save.timerBombDestroed;
        IvyCollectedCount = save.ivyMechanicsCollectedCount;
        MousesCollectedCount = save.mousesCollectedCount;
        currentLineOfFive = save.currentLineOfFive;
        currentLineOfFourHor = save.currentLineOfFourHor;
        currentLineOfFourVer = save.currentLineOfFourVer;
        currentFigureOfFive = save.currentFigureOfFive;

        // The colour goal is the one whose percentage no widget keeps up to date.
        if (percentsLevelConditionComplete.ContainsKey(LevelConditionType.Colors))
            UpdateColorPercent();
        AnnounceAllCounts();
    }

    /// <summary>
    /// Several of these events carry no value, so a listener has to read the level for it; the
    /// counts must therefore be restored before this runs.
    /// </summary>
    void AnnounceAllCounts()
    {
        onTimerBombCollectedCountChange?.Invoke();
        onIvyCollectedCountChange?.Invoke(IvyCollectedCount);
        onComboCountChange?.Invoke();
        onSnitchesCollectedCountChange?.Invoke(snitchManager.destroyed);
        ReportShellsRemoved();
        onDropDownCountChange?.Invoke();
        onColorCollectedCountChange?.Invoke();
        onBirdCollectedCountChange?.Invoke();
        ReportFishFed();
        onMousesCollectedCountChange?.Invoke(MousesCollectedCount);
        onLineOfFiveCollectedCountChange?.Invoke(currentLineOfFive);
        onLineOfFourHorCollectedCountChange?.Invoke(currentLineOfFourHor);
        onLineOfFourVerCollectedCountChange?.Invoke(currentLineOfFourVer);
        onFigureOfFiveCollectedCountChange?.Invoke(currentFigureOfFive);
        UpdateCurrentChestTreasureCount();
        UpdateCurrentBurstBubblesCount();
        OnAddScore?.Invoke(score);
    }
}
