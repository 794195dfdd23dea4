namespace Zandrel.Game;

// The boosts that act as soon as they are selected. One that finds nothing to act on stays selected and costs nothing.
public sealed partial class PlayPanel
{
    /// <summary>Stops the level's clock for the boost's seconds. A freeze does not stack on a running one.</summary>
    public void ProcessBoostFreezeTime()
    {
        var boost = activeBoost!;
        if (!isFreezeTime)
        {
            SpendBoost(boost);
            isFreezeTime = true;
            level.StopTimer();
            this.Invoke(boost.effectCounter, EndFreezeTime);
            activeBoost = null;
        }
        ShowBoostBarUnselected();
    }

    /// <summary>A paused board keeps its clock stopped: the resume starts it.</summary>
    void EndFreezeTime()
    {
        isFreezeTime = false;
        if (!isPaused)
            level.StartTimer();
    }

    public void ProcessBoostAddTurns()
    {
        var boost = activeBoost!;
        SpendBoost(boost);
        level.ApplyRestrictionBoost(boost, boost.effectCounter);
        activeBoost = null;
        SaveLevelState(false);
        ShowBoostBarUnselected();
    }

    /// <summary>
    /// Puts the board back as it was before the last move. Before the first move there is none to take back: a
    /// message says so, with the board paused until it closes, whether by its button or by Back.
    /// </summary>
    public void ProcessBoostCancelTurn()
    {
        ShowBoostBarUnselected();
        if (saveList.Count < 2)
        {
            activeBoost = null;
            Pause();
            WindowsManager.instance.ShowInfoByKeys(NoMovesToCancelTitle, NoMovesToCancelText, Resume);
            return;
        }

        AddInteractionLock(CancelTurnLock);
        SpendBoost(activeBoost!);
        TryRewindTurnBack(AfterTurnCancelled);
    }

    void AfterTurnCancelled()
    {
        activeBoost = null;
        whirlsManager?.isMovementNeeded = false;

        // The restored board becomes the newest snapshot again, so that a further cancel goes back one more move.
        needSave = true;
        bubblesManager?.isMatchCheckNeeded = false;
        RedrawDirtBorder(true);
        RemoveInteractionLock(CancelTurnLock);
        ProcessFillOnStart();
    }

    /// <summary>The fluger blows every whirl off the board; its mechanic holds the board meanwhile.</summary>
    public void ProcessBoostFluger()
    {
        ShowBoostBarUnselected();
        if (whirlsManager is not { } whirls || !whirls.IsAnyWhirlPresentingOnLevel() || !interactionAllowed)
            return;
        whirls.KillEmAll();
        SpendBoost(activeBoost!);
    }

    /// <summary>The shovel clears the dirt a row at a time, from the top, as the settle chain's first steps.</summary>
    public void ProcessBoostShovel()
    {
        ShowBoostBarUnselected();
        if (!IsDirtExist() || !interactionAllowed)
            return;
        IsSaveNeededInEndOfMove = true;
        FormWavesList();
        SpendBoost(activeBoost!);
        OnInteractionBecomeAllowed(true);
    }

    /// <summary>The broom sweeps the quicksand cell by cell, one at each rest of the board; generators stay.</summary>
    public void ProcessBoostBroom()
    {
        ShowBoostBarUnselected();
        if (broomManager is not { } broom || !interactionAllowed || !QuicksandExists)
            return;
        IsSaveNeededInEndOfMove = true;
        broom.RemoveAllQuicksand();
        SpendBoost(activeBoost!);
    }

    public bool IsDirtExist() => level.cells.list.Exists(cell => cell.HasDirt);

    /// <summary>The dirty cells, a wave to each row, the top row first.</summary>
    public void FormWavesList()
    {
        dirtWavesList.Clear();
        dirtWavesList.AddRange(
            level
                .cells.list.Where(cell => cell.HasDirt)
                .GroupBy(cell => cell.row)
                .OrderBy(row => row.Key)
                .Select(row => row.ToList())
        );
    }
}
