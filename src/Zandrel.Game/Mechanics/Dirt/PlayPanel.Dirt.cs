namespace Zandrel.Game;

// TODO: the board's side of the dirt.
public sealed partial class PlayPanel
{
    public readonly List<List<CellData>> dirtWavesList = [];

    public void RedrawDirtBorder(bool bSilently) { }

    public void KillDirtWave() { }

    public bool IsDirtExist() => level.cells.list.Exists(cell => cell.HasDirt);

    public bool IsHasGarbageFirstLevel() => level.cells.list.Exists(cell => cell.hasGarbageFirstLevel);

    public bool IsHasGarbageSecondLevel() => level.cells.list.Exists(cell => cell.hasGarbageSecondLevel);

    public bool IsHasGarbageThirdLevel() => level.cells.list.Exists(cell => cell.hasGarbageThirdLevel);
}
