namespace Zandrel.Game;

// The coin rolls from its cell to the border, turning the simple gems on its way into line gems across its path; one
// path length later every cell of the path is hit in the same order, and the new lines fire.
public sealed partial class PlayPanel
{
    /// <summary>
    /// Shoots the coin from its cell through the neighbouring target cell to the border. Without a target the coin only
    /// goes.
    /// </summary>
    public void ProcessCoinEffect(CellData coinCell, CellData? targetCell)
    {
        if (targetCell is null)
        {
            if (coinCell.gem is { } lone)
                HitSimpleGem(lone, coinCell, fromCell: false, 0);
            return;
        }

        const string coinLock = "coin";
        AddInteractionLock(coinLock);

        var (deltaRow, deltaCol) = (targetCell.row - coinCell.row, targetCell.col - coinCell.col);
        var isAcross = coinCell.row == targetCell.row;
        var path = CoinPath(coinCell, isAcross ? 0 : deltaRow, isAcross ? deltaCol : 0);
        LockEffectCells(path);

        if (coinCell.gem is { } coin)
            HitSimpleGem(coin, coinCell, fromCell: false, 0);

        void End()
        {
            foreach (var cell in path)
                CheckCellUnlock(cell);
            RemoveInteractionLock(coinLock);
        }

        var pathSeconds = path.Max(cell => ManhattanDistance(cell, coinCell)) * COIN_HIT_WAVE_SPEED;
        var pending = 0;
        foreach (var cell in path)
        {
            var arrival = ManhattanDistance(cell, coinCell) * COIN_HIT_WAVE_SPEED + COIN_HIT_WAVE_DELAY;
            if (cell == coinCell)
            {
                // With nothing else on the path, the shot is over once the coin's own cell has been hit.
                this.Invoke(arrival, () => HitPathCell(cell, then: path.Count == 1 ? End : null));
                continue;
            }
            pending++;
            this.Invoke(
                arrival,
                () =>
                {
                    if (cell.gem is { IsSimple: true } gem)
                        TransformGem(gem, Kinds.lineItem, isAcross);
                    this.Invoke(
                        pathSeconds,
                        () =>
                            HitPathCell(
                                cell,
                                then: () =>
                                {
                                    if (--pending == 0)
                                        this.Invoke(pathSeconds, End);
                                }
                            )
                    );
                }
            );
        }

        var destRow =
            deltaRow == 0 ? coinCell.row
            : deltaRow < 0 ? 0
            : level.cells.rowCount;
        var destCol =
            deltaCol == 0 ? coinCell.col
            : deltaCol < 0 ? 0
            : level.cells.colCount;
        gemsLayer.BlowCoin(coinCell, deltaRow, deltaCol, destRow, destCol);
    }

    void HitPathCell(CellData cell, Action? then)
    {
        HitCell(cell, fromGem: false);
        cell.lockCount--;
        then?.Invoke();
    }

    /// <summary>The coin's cell and the cells beyond it, one step at a time to the border, that a hit can reach.</summary>
    List<CellData> CoinPath(CellData coinCell, int stepRow, int stepCol)
    {
        List<CellData> path = [];
        for (var cell = coinCell; cell is not null; cell = CellAt(cell.row + stepRow, cell.col + stepCol))
        {
            if (IsEffectTarget(cell))
                path.Add(cell);
        }
        return path;
    }
}
