namespace Zandrel.Game;

public sealed partial class CellListData
{
    public CellData? FindPortalSourceCellForFallOut(CellData target) =>
        list.Find(cell => cell.hasPortal && cell.hasPortalInput && cell.portalID == target.portalID);

    public CellData? FindPortalReceiverCellForFallIn(CellData target) =>
        list.Find(cell => cell.hasPortal && !cell.hasPortalInput && cell.portalID == target.portalID);

    /// <summary>Whether a gem can ever reach the cell from above, straight or sliding.</summary>
    public bool TestCellHasSource(CellData cell)
    {
        if (cell.enabled && (cell.hasGenerator || cell.gem is not null))
            return true;
        if (cell.topCell is null or { hasPortalInput: true })
            return false;
        return IsFedStraight(cell)
            || (cell.enabled && (CanSlideFrom(cell.topLeftCell) || CanSlideFrom(cell.topRightCell)));
    }

    /// <summary>A cell that can be filled straight from above waits for that; only a portal's exit takes both.</summary>
    public bool IsAllowsFallInDiagonal(CellData cell)
    {
        if (cell.row == 0 || cell.IsSealed)
            return false;
        return cell is { hasPortal: true, hasPortalInput: false } || !IsFedStraight(cell);
    }

    bool IsFedStraight(CellData cell) =>
        cell.topCell is { hasPortalInput: false } top && top.IsAllowsVerticalFallOut() && TestCellHasSource(top);

    bool CanSlideFrom(CellData? corner) =>
        corner is { enabled: true } && corner.IsAllowsDiagonalFallOut() && TestCellHasSource(corner);
}
