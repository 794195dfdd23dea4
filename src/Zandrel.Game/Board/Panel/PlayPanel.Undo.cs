namespace Zandrel.Game;

// Snapshots for the cancel-turn boost, and the emptying of the board.
public sealed partial class PlayPanel
{
    /// <summary>The snapshots, oldest first.</summary>
    public readonly List<LevelDataSaver> saveList = [];

    /// <summary>A snapshot is due when the board next comes to rest with a move available.</summary>
    public bool needSave;

    /// <summary>The shovel or the broom asks for a snapshot once its move has played out.</summary>
    public bool IsSaveNeededInEndOfMove;

    /// <summary>Unless forced, a snapshot with the newest one's score is taken for the same board and dropped.</summary>
    public void SaveLevelState(bool isSaveForced)
    {
        var save = level.CreateSave();
        if (!isSaveForced && saveList.Count > 0 && saveList[^1].score == save.score)
            return;
        saveList.Add(save);
    }

    /// <summary>
    /// Goes back to the snapshot before the newest, which is the board before the last move. Both are used up: the
    /// settle chain saves the restored board again.
    /// </summary>
    public void TryRewindTurnBack(Action? callback)
    {
        // The boost asks only with a move to take back; calling back all the same lets its caller release the board.
        if (saveList.Count < 2)
        {
            Log.Warning("No move to take back");
            callback?.Invoke();
            return;
        }

        isLoaded = false;
        ClearForRestore();
        saveList.Pop();
        var snapshot = saveList.Pop();
        level.RestoreFromSave(
            snapshot,
            () =>
            {
                RebuildAfterRestore();
                callback?.Invoke();
                isLoaded = true;
            }
        );
    }

    public void ClearForRestore()
    {
        ClearMouses();
        ClearHungryCats();
        cellsLayer.Clear();
        gemsLayer.Clear();
        ClearTurnHint();
        KillSelection();
        ContentHelper.instance.cellContent.Clear();
    }

    /// <summary>Empties the board and its level, for another play.</summary>
    public void Clear()
    {
        saveList.Clear();
        delayedMatchCheck.Clear();
        isPrimaryPlayLoop = true;
        finalEffectPopupDone = needDecrimentTimerBombs = false;
        ClearTurnHint();
        needSave = canGenerateSnitch = false;
        KillSelection();
        gemsLayer.Clear();
        cellsLayer.Clear();
        level.Clear();
        ClearMouses();
        ClearIvy();
        ClearSnitchGenerators();
    }

    void RebuildAfterRestore()
    {
        cellsLayer.Load(level.cells);
        LoadColorRunnersForChameleons();
        gemsLayer.LoadFromSave(level);
        UpdateTornadoCenterCells();
        whirlsManager?.TryFillCellViewList();
        whirlsManager?.FillPlayPanel();
        cellsLayer.TryCreateHungryCats();

        // Before the callback lets the board settle, so that the search for moves already sees the legs' hold.
        foreach (var ivy in ivyMechanicsList)
            ivy.Reload();
    }
}
