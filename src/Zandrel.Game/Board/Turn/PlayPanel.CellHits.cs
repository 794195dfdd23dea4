namespace Zandrel.Game;

// What lies on a cell takes the hits beside a match, one layer at a time.
public sealed partial class PlayPanel
{
    public void HitCellDirt(CellData cell)
    {
        if (!cell.HasDirt)
            return;
        cell.TransformDirt();
        cellsLayer.TransformDirt(cell);
        if (cell.HasDirt)
            return;

        cellsLayer.cellViews[cell].RemoveDirt(null);
        RedrawDirtBorder(bSilently: false);
        OpenClearedCell(cell, settle: true);
    }

    /// <summary>A quicksand that was hit does not grow this turn.</summary>
    public void HitCellQuicksand(CellData cell)
    {
        if (cell.hasSandGenerator || !cell.hasQuicksand)
            return;
        level.cells.needCreateNewQuicksand = false;
        cell.RemoveQuicksand();
        cellsLayer.BlowQuicksand(cell);
        AddFixedScore(cell, quicksandHitScore);
        if (!cell.hasQuicksand)
            OpenClearedCell(cell, settle: false);
    }

    public void HitCellBlock(CellData cell)
    {
        if (cell.block is null)
            return;
        cell.TransformBlock();
        cellsLayer.TransformBlock(cell);
        AddFixedScore(cell, blockHitScore);
        if (cell.block is null)
            OpenClearedCell(cell, settle: true, then: () => CheckRuneOnRecieverCel(cell));
    }

    /// <summary>An opened chest counts its treasures at once, and announces them when they reach the goal.</summary>
    public void HitCellChest(CellData cell)
    {
        if (cell.chest is null)
            return;
        cell.TransformChest();
        cellsLayer.TransformChest(cell);
        if (cell.chest is not null)
            return;

        cell.lockCount++;
        AddInteractionLock();
        var view = cellsLayer.cellViews[cell];
        var chest = view.chestVC;
        view.RemoveChest(OnChestOpen, level.UpdateCurrentChestTreasureCount);
        // The opening has taken this chest's share of the treasures by now.
        level.SilentlyIncreaseCurrentChestTreasureCount(chest?.treasureCount ?? 1);

        void OnChestOpen()
        {
            cell.lockCount--;
            CheckCellUnlock(cell);
            ProcessCellFillIn(cell);
            RemoveInteractionLock();
        }
    }

    public void HitMovableGarbage(CellData cell)
    {
        HitGem(cell.gem!, cell, true, 0, false, false);
        AddFixedScore(cell, movableGarbageHitScore);
    }

    public void HitAntilineGarbage(CellData cell)
    {
        HitGem(cell.gem!, cell, true, 0, false, false);
        AddFixedScore(cell, antilineGarbageHitScore);
    }

    /// <summary>A cell that an ivy creature's leg held is free, and its gem may make a match.</summary>
    public void BlowIvyLeg(CellData cell)
    {
        (cell.mechanics as IvyMechanics)?.CleanCell(cell);
        delayedMatchCheck.Add(cell);
        CheckCellUnlock(cell);
    }

    public void BlowMechanicsBody(CellData cell) => CheckCellUnlock(cell);

    /// <summary>The freed cell waits for the break to play, then takes a gem.</summary>
    void OpenClearedCell(CellData cell, bool settle, Action? then = null)
    {
        cell.lockCount++;
        AddInteractionLock();
        this.Invoke(
            BLOW_ANIM_TIMEOUT,
            () =>
            {
                cell.lockCount--;
                if (settle)
                    CheckCellUnlock(cell);
                ProcessCellFillIn(cell);
                then?.Invoke();
                RemoveInteractionLock();
            }
        );
    }
}
