namespace Zandrel.Game;

// The settle chain runs whenever the board comes to rest. It does the first end-of-move step that is due and returns:
// that step's animations hold locks, and their release brings the chain back. With nothing left to do, it tests the
// goals and decides whether play goes on, ends in a loss, or plays out a won level.
public sealed partial class PlayPanel
{
    const float ShuffleDelaySeconds = 0.3f;

    /// <summary>Cells to test for a match when the board next comes to rest.</summary>
    public readonly List<CellData> delayedMatchCheck = [];

    /// <summary>Secondary bombs to set off when the board next comes to rest.</summary>
    public readonly List<GemData> sheduledSecondaryBombGems = [];

    /// <summary>Until a continue after a loss, complete goals always end the level.</summary>
    public bool isPrimaryPlayLoop;

    /// <summary>A tester's switch: shuffle at every rest.</summary>
    public bool HackNeedShuffle;

    public void OnInteractionBecomeAllowed(bool needHitCellEnded)
    {
        if (!level.IsLoaded)
            return;

        // Every goal and clock test of one run looks at the same second.
        var now = Now;
        ResetActiveBoost();
        if (isPaused)
        {
            level.StopTimer();
            return;
        }
        if (TryEndOfMoveStep(now))
            return;

        TestGoals(now);
        if (IsSaveNeededInEndOfMove)
        {
            IsSaveNeededInEndOfMove = false;
            SaveLevelState(true);
        }
        if (needHitCellEnded)
            onHitCellEnded?.Invoke();
    }

    /// <summary>True when a step was due, and has been started.</summary>
    bool TryEndOfMoveStep(int now) =>
        IsMouseWalking()
        || TryKillDirtWave()
        || TryQueuedMatch()
        || TrySecondaryBomb()
        || bubblesManager?.CheckBubbleMatches() == true
        || TryMoveWhirls()
        || level.cells.tornadoModeLevel && RotateTornados()
        || TryChameleons()
        || TryBroom()
        || level.cells.quicksandModeLevel && CheckQuicksandGrowth(level.cells.GetQuicksandGrowth())
        || TryMoveSnitch()
        || TryFinishEating()
        || TryCountDownTimerBombs(now)
        || TryLoseBySnitches();

    /// <summary>
    /// A mouse with cells ahead takes its next step at once, so that the board stays held for its whole walk; the
    /// step's lock brings the chain back.
    /// </summary>
    bool IsMouseWalking()
    {
        if (mouseMechanicsList.Find(mouse => mouse.NeedMoveRight) is not { } mouse)
            return false;
        mouse.DoStep();
        return true;
    }

    bool TryKillDirtWave()
    {
        if (dirtWavesList.Count == 0)
            return false;
        KillDirtWave();
        return true;
    }

    /// <summary>A queued cell whose match has gone since is dropped, and the next is tested.</summary>
    bool TryQueuedMatch()
    {
        while (delayedMatchCheck.Count > 0)
        {
            var cell = delayedMatchCheck[0];
            delayedMatchCheck.RemoveAt(0);
            if (cell.gem is { } gem && TryProcessCellMatch(gem, cell))
                return true;
        }
        return false;
    }

    bool TrySecondaryBomb()
    {
        while (sheduledSecondaryBombGems.Count > 0)
        {
            var bomb = sheduledSecondaryBombGems[0];
            sheduledSecondaryBombGems.RemoveAt(0);
            bomb.RemoveHitLock();

            // A bomb that has left the board since it was scheduled has nothing left to blow.
            if (bomb.cell is not { } cell)
                continue;
            HitGem(bomb, cell, false, 0, false, false);
            return true;
        }
        return false;
    }

    bool TryMoveWhirls()
    {
        if (whirlsManager is not { } whirls || !whirls.IsWhirlModeOn())
            return false;
        if (whirls.MoveWhirls())
            return true;
        whirls.CreateNewWhirlInRandomCell();
        return false;
    }

    bool TryChameleons()
    {
        if (level.cells.chameleonModeLevel && bNeedActivateChameleons)
        {
            DoChameleonAction();
            return true;
        }
        UpdateAllTornadoCounterText();
        return false;
    }

    bool TryBroom()
    {
        if (broomManager?.IsBroomActionNeeded() == true)
        {
            broomManager.RemoveQuicksandFromOneCell();
            return true;
        }
        GenerateSnitchesOncePerMove();
        return false;
    }

    void GenerateSnitchesOncePerMove()
    {
        if (!canGenerateSnitch)
            return;
        foreach (var generator in snitchMechanicsList.ToArray())
            generator.TryGenerate();
        canGenerateSnitch = false;
    }

    /// <summary>A climb without animation releases the unit at once, and so runs the chain again inside this one.</summary>
    bool TryMoveSnitch()
    {
        if (level.GetSnitchToMove() is not { } snitch)
            return false;
        const string label = "moveSnitch";
        AddInteractionLock(label);
        MoveSnitch(snitch);
        RemoveInteractionLock(label);
        return true;
    }

    bool TryFinishEating()
    {
        if (!level.hasEatingSnitches || level.snitchesEatingFinished)
            return false;
        FinishEating();
        return true;
    }

    /// <summary>An exploded timer bomb ends play by a path of its own, which offers to reload the bombs.</summary>
    bool TryCountDownTimerBombs(int now)
    {
        if (!needDecrimentTimerBombs || level.TestConditionComplete(now))
            return false;

        level.DecrementTimerBombsTurns(1);
        needDecrimentTimerBombs = false;

        // A bomb that has run out shows its nought under the blast.
        updateTimerBombs(level.timerBombs);
        if (!level.hasExpiredTimerBombs())
            return false;

        loseByTimerBomb = true;
        TryBuyTimerBombBoost(now);
        loseByTimerBomb = false;
        return true;
    }

    bool TryLoseBySnitches()
    {
        if (!level.snitchesEatingFinished)
            return false;
        EndPlayInLoss();
        return true;
    }

    void TestGoals(int now)
    {
        level.StopTimer();
        if (level.TestConditionComplete(now))
            RouteCompleteGoals(now);
        else if (level.ChckOutOfMoves(now))
            EndPlayInLoss();
        else
            ContinueWithClock();
    }

    /// <summary>
    /// A won level sets off what special gems are left, one at each rest, turns its moves into line gems, and then
    /// sets those off. After a continue, complete goals wait for the limit to run out.
    /// </summary>
    void RouteCompleteGoals(int now)
    {
        var isLimitSpent = level.CheckOutOfMoves(now);
        if ((isPrimaryPlayLoop || isLimitSpent) && TryProcessFinalEffects())
        {
            finalEffectPopupDone = true;
            return;
        }

        if (isPrimaryPlayLoop && !isLimitSpent)
        {
            generatorGemBound = specialWin = true;
            ProcessWinningActionBonus();
        }
        else if (isLimitSpent)
        {
            generatorGemBound = true;
            EndPlayWithGoalsComplete();
        }
        else
            ContinueWithClock();
    }

    void ContinueWithClock()
    {
        if (IsClockChecked)
        {
            level.StartTimer();
            CheckTimer();
        }
        ContinuePlay();
    }

    void ContinuePlay()
    {
        matchChainCounter = 0;
        if (!level.gems.CheckHasMoves() || HackNeedShuffle)
        {
            // The pause keeps the clock still and the player's hands off while the gems whirl.
            Pause();
            AddInteractionLock(ShuffleLock);
            this.Invoke(ShuffleDelaySeconds, ShuffleGems);
            return;
        }

        TryStartFreshHistoryAfterGlove();
        if (needSave)
        {
            needSave = false;
            SaveLevelState(true);
        }
        canGenerateSnitch = false;
    }
}
