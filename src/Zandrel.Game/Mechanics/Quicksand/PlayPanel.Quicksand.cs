namespace Zandrel.Game;

// TODO: the board's side of the quicksand.
public sealed partial class PlayPanel
{
    /// <summary>Null on a level without quicksand.</summary>
    public BroomManager? broomManager;

    public bool QuicksandExists => level.cells.list.Exists(cell => cell.hasQuicksand && !cell.hasSandGenerator);

    public bool CheckQuicksandGrowth(CellData? targetCell) => false;
}
