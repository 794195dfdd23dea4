namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    /// <summary>Null on a level without quicksand.</summary>
    public BroomManager? broomManager;

    public bool QuicksandExists => level.cells.list.Exists(cell => cell.hasQuicksand && !cell.hasSandGenerator);

    /// <summary>
    /// Quicksand takes one more cell after a move that destroyed none, swallowing the gem there. True when it grew:
    /// the lock's release within this call has already run the settle chain on.
    /// </summary>
    public bool CheckQuicksandGrowth(CellData? targetCell)
    {
        if (targetCell is null)
            return false;

        level.cells.needCreateNewQuicksand = false;
        AddInteractionLock();
        targetCell.lockCount++;
        var swallowed = SwallowGem(targetCell);
        targetCell.AddQuicksand();
        cellsLayer.ShowQuicksand(
            targetCell,
            () =>
            {
                if (swallowed is not null && GemsLayer.gemViews.ContainsKey(swallowed))
                    gemsLayer.SilentRemoveGem(swallowed);
                targetCell.lockCount--;
                CheckCellUnlock(targetCell);
                RemoveInteractionLock();
            }
        );
        return true;
    }

    /// <summary>The gem leaves the board's model at once; its view goes when the sand is shown.</summary>
    GemData? SwallowGem(CellData cell)
    {
        if (cell.gem is not { } gem)
            return null;
        level.gems.RemoveGem(gem);
        if (gem.IsTimerBomb)
            level.PushTimerBombForGeneration(gem);
        gem.Cleanup();
        cell.gem = null;
        return gem;
    }
}
