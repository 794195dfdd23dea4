namespace Zandrel.Game;

// TODO: the board's side of the dirt.
public sealed partial class PlayPanel
{
    public readonly List<List<CellData>> dirtWavesList = [];

    public void RedrawDirtBorder(bool bSilently) { }

    /// <summary>Takes the next wave of the shovel off the list; its cells are to lose their dirt.</summary>
    // TODO: clear the wave's dirt, with its animation under a lock.
    public void KillDirtWave() => dirtWavesList.RemoveAt(0);

    public bool IsHasGarbageFirstLevel() => level.cells.list.Exists(cell => cell.hasGarbageFirstLevel);

    public bool IsHasGarbageSecondLevel() => level.cells.list.Exists(cell => cell.hasGarbageSecondLevel);

    public bool IsHasGarbageThirdLevel() => level.cells.list.Exists(cell => cell.hasGarbageThirdLevel);
}
