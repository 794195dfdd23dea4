namespace Zandrel.Game;

// Finding the runs of one colour through a cell, and telling their shape.
public sealed partial class PlayPanel
{
    /// <summary>The four walks of a match test, in the order in which their gems are collected.</summary>
    static readonly (int row, int col)[] MatchDirections = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    /// <summary>
    /// The shape of the match through the cell. Of an L, a T or a cross, the cell where the arms meet becomes
    /// <see cref="_mainCell"/>; in a straight line the cell itself stays it.
    /// </summary>
    /// <param name="isFixed">Count only resting gems in unlocked cells, as a match that is to be resolved now.</param>
    public MatchType? GetMatchType(CellData? targetCell, bool isFixed)
    {
        if (targetCell is null)
        {
            Log.Info("celltarget null in GetMatchType");
            return null;
        }
        _mainCell = targetCell;
        if (targetCell.gem is not { } gem || !IsMatchable(gem) || targetCell.hasWhirl)
            return null;

        List<GemData> collected = [];
        var (hor, ver) = CountRuns(targetCell, gem.color, isFixed, collected);
        if ((hor > 1 || ver > 1) && collected.Count >= 2)
        {
            foreach (var other in collected)
            {
                var (otherHor, otherVer) = CountRuns(other.cell!, gem.color, isFixed, collected: null);
                var dominates = otherHor >= hor && otherVer >= ver && (otherHor > hor || otherVer > ver);
                if (dominates)
                    (_mainCell, hor, ver) = (other.cell, otherHor, otherVer);
            }
        }
        return MatchType.GetByMatchCounts(hor, ver);
    }

    /// <summary>The shape through the cell, of resting gems only; returns the cell that dominates the match.</summary>
    public CellData? GetMatchType(CellData targetCell, out MatchType? matchType)
    {
        matchType = GetMatchType(targetCell, isFixed: true);
        return _mainCell;
    }

    /// <summary>The straight lines through the main cell, without it. Each inner test moves <see cref="_mainCell"/>.</summary>
    public List<CellData> GetMatchedCells(CellData mainCell)
    {
        List<CellData> matched = [];
        var color = mainCell.gem?.color;
        foreach (var (rowDelta, colDelta) in MatchDirections)
        {
            var cell = mainCell.GetAdjacentCell(rowDelta, colDelta);
            while (
                cell is { lockCount: <= 0, hasWhirl: false, gem: { IsColored: true } gem }
                && gem.color == color
                && GetMatchType(cell, isFixed: true) is not null
            )
            {
                matched.Add(cell);
                cell = cell.GetAdjacentCell(rowDelta, colDelta);
            }
        }
        return matched;
    }

    /// <summary>Queues every cell that stands in a match, for the settle chain to resolve.</summary>
    public bool CheckMatches()
    {
        foreach (var cell in level.cells.list)
            CheckSingleMatch(cell);
        return colOfGenerateGemsAfrerWin > 0 && delayedMatchCheck.Count > 0;
    }

    public void CheckSingleMatch(CellData cellData)
    {
        if (cellData.gem is not null && GetMatchType(cellData, isFixed: true) is not null)
            delayedMatchCheck.Add(cellData);
    }

    bool IsMatchable(GemData gem)
    {
        if (gem.libItem is null)
        {
            Log.Info($"GetMatchType gem.libItem null, level = {level.levelLib.id}");
            return false;
        }
        return gem.IsColored;
    }

    (int hor, int ver) CountRuns(CellData cell, ColorLibItem? color, bool isFixed, List<GemData>? collected)
    {
        var right = CountRun(cell, 0, 1, color, isFixed, collected);
        var left = CountRun(cell, 0, -1, color, isFixed, collected);
        var down = CountRun(cell, 1, 0, color, isFixed, collected);
        var up = CountRun(cell, -1, 0, color, isFixed, collected);
        return (right + left, down + up);
    }

    int CountRun(CellData from, int rowDelta, int colDelta, ColorLibItem? color, bool isFixed, List<GemData>? collected)
    {
        var count = 0;
        for (
            var cell = from.GetAdjacentCell(rowDelta, colDelta);
            cell is not null;
            cell = cell.GetAdjacentCell(rowDelta, colDelta)
        )
        {
            if ((isFixed && cell.lockCount > 0) || cell.hasWhirl || cell.gem is not { } gem || !IsMatchable(gem))
                break;
            if ((isFixed && !gem.isFixed) || gem.color != color)
                break;
            count++;
            collected?.Add(gem);
        }
        return count;
    }
}
