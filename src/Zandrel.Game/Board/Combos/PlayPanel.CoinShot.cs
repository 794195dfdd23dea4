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
        var pending = path.Count(cell => cell != coinCell);
        foreach (var cell in path)
        {
            var arrival = ManhattanDistance(cell, coinCell) * COIN_HIT_WAVE_SPEED + COIN_HIT_WAVE_DELAY;
            if (cell == coinCell)
                // With nothing else on the path, the shot is over once the coin's own cell has been hit.
                this.Invoke(arrival, () => HitPathCell(cell, then: path.Count == 1 ? End : null));
            else
                this.Invoke(arrival, () => RollOver(cell, isAcross, pathSeconds, OnPathCellHit));
        }

        void OnPathCellHit()
        {
            if (--pending == 0)
                this.Invoke(pathSeconds, End);
        }

        var (destRow, destCol) = CoinDestination(coinCell, deltaRow, deltaCol);
        gemsLayer.BlowCoin(coinCell, deltaRow, deltaCol, destRow, destCol);
    }

    /// <summary>The coin passes: a simple gem turns into a line across the path, and the cell is hit a path length later.</summary>
    void RollOver(CellData cell, bool isAcross, float pathSeconds, Action onHit)
    {
        if (cell.gem is { IsSimple: true } gem)
            TransformGem(gem, Kinds.lineItem, isAcross);
        this.Invoke(pathSeconds, () => HitPathCell(cell, then: onHit));
    }

    /// <summary>The border cell the coin rolls out at: its own row or column, at the edge it heads for.</summary>
    (int Row, int Col) CoinDestination(CellData coinCell, int deltaRow, int deltaCol) =>
        (
            deltaRow == 0 ? coinCell.row
            : deltaRow < 0 ? 0
            : level.cells.rowCount,
            deltaCol == 0 ? coinCell.col
            : deltaCol < 0 ? 0
            : level.cells.colCount
        );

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
