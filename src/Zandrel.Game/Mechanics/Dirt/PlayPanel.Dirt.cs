namespace Zandrel.Game;

// The board's side of the dirt. Hits wear it down a layer at a time; the shovel clears the whole board, a row at each
// rest from the top, and the gems it uncovers are tested for matches once every row is clean.
public sealed partial class PlayPanel
{
    const string DirtWaveLock = "dirtWave";

    /// <summary>The shovel's rows still to clear, the next first.</summary>
    public readonly List<List<CellData>> dirtWavesList = [];

    public void RedrawDirtBorder(bool bSilently)
    {
        foreach (var view in cellsLayer.cellViews.Values)
            view.RedrawDirtBorder(bSilently);
    }

    /// <summary>
    /// Clears the next row of the shovel. Its lock is released when the last dirt of the row has gone, and that
    /// release runs the settle chain again, for the next row or, after the last, for the matches and the refill.
    /// </summary>
    public void KillDirtWave()
    {
        AddInteractionLock(DirtWaveLock);
        var wave = dirtWavesList[0];
        dirtWavesList.RemoveAt(0);
        var isLastWave = dirtWavesList.Count == 0;
        var dirty = wave.FindAll(cell => cell.HasDirt);
        if (dirty.Count == 0)
        {
            OnDirtWaveCleared(isLastWave);
            return;
        }

        // The model goes first: the gem that a view uncovers is read through its cell, and dirt hides it.
        foreach (var cell in dirty)
        {
            cell.RemoveDirt();
            Action? done = cell == dirty[^1] ? () => OnDirtWaveCleared(isLastWave) : null;
            if (cellsLayer.cellViews.TryGetValue(cell, out var view) && view.dirtVC is not null)
                view.RemoveDirt(done);
            else
                done?.Invoke();
        }
    }

    public bool IsHasGarbageFirstLevel() => level.cells.list.Exists(cell => cell.hasGarbageFirstLevel);

    public bool IsHasGarbageSecondLevel() => level.cells.list.Exists(cell => cell.hasGarbageSecondLevel);

    public bool IsHasGarbageThirdLevel() => level.cells.list.Exists(cell => cell.hasGarbageThirdLevel);

    /// <summary>After the last row the empty cells fill in; the matches wait in the queue for the next rest.</summary>
    void OnDirtWaveCleared(bool isLastWave)
    {
        if (isLastWave)
        {
            foreach (var cell in level.cells.list.Where(cell => cell is { enabled: true, gem: null }))
                ProcessCellFillIn(cell);
        }
        CheckMatches();
        RemoveInteractionLock(DirtWaveLock);
    }
}
