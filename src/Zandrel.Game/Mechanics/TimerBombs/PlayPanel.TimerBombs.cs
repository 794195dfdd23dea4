namespace Zandrel.Game;

// The board's side of the timer bombs. Each counts down a turn with every move; when one runs out, play ends with a
// blast over the board, and the continue offer sells a reload that winds every bomb back to its full count.
public sealed partial class PlayPanel
{
    const string TimerBombPlayDone = "TryBuyTimerBombBoost";

    /// <summary>The bombs have yet to count down in this move.</summary>
    public bool needDecrimentTimerBombs;

    /// <summary>Only while the loss is handed over, so that the offer picks the reload.</summary>
    public bool loseByTimerBomb;

    /// <summary>The blast of this loss has been shown; a second offer in the same loss goes without it.</summary>
    public bool isTimerBombBlowed;

    /// <summary>Redraws the counters, which dirt hides.</summary>
    public void updateTimerBombs(List<GemData> timerBombs)
    {
        foreach (var bomb in timerBombs)
            TimerBombStateOf(bomb)?.updateTimer();
    }

    public void restoreTimerBombsAfterExplosion(List<GemData> timerBombs)
    {
        foreach (var bomb in timerBombs.Where(bomb => bomb.isExploaded))
        {
            bomb.isExploaded = false;
            if (GemsLayer.gemViews.TryGetValue(bomb, out var view))
                view.Node.SetActive(true);
        }
    }

    public void restoreTimerBombs(Action? callback)
    {
        level.restoreTimerBombs();
        restoreTimerBombsAfterExplosion(level.timerBombs);
        updateTimerBombs(level.timerBombs);
        callback?.Invoke();
    }

    /// <summary>A bomb still run out after another way on leads straight back to the reload.</summary>
    public void CheckNeedBuyTimerBombBoost()
    {
        if (!level.hasExpiredTimerBombs())
            return;
        loseByTimerBomb = true;
        TryBuyTimerBombBoost(QBExtension.GetTimestamp());
        loseByTimerBomb = false;
    }

    /// <summary>
    /// Ends play for a bomb that has run out: the blast, once a loss, and then the offer. The lock that play's end takes
    /// stays until the offer resumes play, so nothing moves or counts behind it.
    /// </summary>
    public void TryBuyTimerBombBoost(int timeStamp)
    {
        // Play ends with the bomb. A clock left running would spend the last seconds under the blast, and the reload
        // sold for the seconds that were left would come back to none.
        if (!level.IsMovesLevel)
            level.StopTimer();
        LevelScene.additionalMovesShowed = true;
        PlayDone(TimerBombPlayDone);
        if (isTimerBombBlowed)
            OfferTimerBombReload(timeStamp);
        else
            gemsLayer.BlowTimerBomb(() => OfferTimerBombReload(timeStamp));
    }

    /// <summary>A tester's tool: the bomb in the cell goes off after the next move.</summary>
    public void RemoveBombTimerTurns(CellData cellData)
    {
        if (cellData.gem is not { } gem || TimerBombStateOf(gem) is not { } state)
            return;
        gem.turnsTillExplosion = 1;
        state.updateTimer();
    }

    public void RemoveBombTimerTurnsFromSelectedCell()
    {
        if (selectedCell is { } cell)
            RemoveBombTimerTurns(cell);
    }

    /// <summary>
    /// With the limit spent too, the usual continuation is sold first; the bomb is still run out after it, and then the
    /// reload follows without a second blast.
    /// </summary>
    void OfferTimerBombReload(int timeStamp)
    {
        var isReloadOnOffer = level.levelLib.boostAfterLosing.Contains(BoostLibrary.ID_RELOAD_TIME_ON_BOMB);
        var reload = isReloadOnOffer ? BoostLibrary.instance.GetItem(BoostLibrary.ID_RELOAD_TIME_ON_BOMB) : null;
        var market = reload is { isReloadTimeOnBomb: true }
            ? MarketLibrary.instance.GetItemByBoost(BoostLibrary.ID_RELOAD_TIME_ON_BOMB)
            : null;
        if (market is null)
        {
            LevelScene.additionalMovesShowed = false;
            PlayDone(TimerBombPlayDone + " onBlowTimerBombDone");
            return;
        }

        var isLimitLeft = level.turnLeftCount != 0 || level.GetLeftTime(timeStamp) > 0;
        var offered =
            isLimitLeft ? BoostLibrary.ID_RELOAD_TIME_ON_BOMB
            : level.IsMovesLevel ? BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE
            : BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE;
        WindowsManager.instance.ShowAdditionalMoves(
            LevelScene.levelData,
            BoostLibrary.instance.GetItem(offered),
            () => OnTimerBombReloadBought(isReloadOnOffer, timeStamp)
        );
        isTimerBombBlowed = true;
        if (!level.IsMovesLevel)
            level.StopTimer();
    }

    void OnTimerBombReloadBought(bool isReloadOnOffer, int timeStamp)
    {
        if (isReloadOnOffer)
            restoreTimerBombs(level.CheckOutOfMoves(timeStamp) ? EndAfterReloadWithoutLimit : RestartClockAfterReload);
        else
            PlayDone(TimerBombPlayDone + " done");
        isTimerBombBlowed = false;
    }

    void EndAfterReloadWithoutLimit()
    {
        if (level.TestScoreGoalDone())
        {
            PlayDone(TimerBombPlayDone + " tryCheckScoreGoal");
            return;
        }
        AddInteractionLock(LossLock);
        PlayDone(TimerBombPlayDone + " tryBuyBoost");
    }

    void RestartClockAfterReload()
    {
        if (!level.IsMovesLevel)
            level.StartTimer();
    }

    static TimerBombViewState? TimerBombStateOf(GemData bomb) =>
        GemsLayer.gemViews.TryGetValue(bomb, out var view) ? view.State as TimerBombViewState : null;
}
