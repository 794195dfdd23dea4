/*
 * Stacks pooled rows downward by slot number, moving a reused row one pool height at a time.
 */
namespace Zandrel.Game;

/// <summary>A vertical list of any length, shown with thirty rows.</summary>
public class InfiniteListPopulator : VerticalPooledList
{
    /// <summary>
    /// Negative because later entries lie lower: 30 rows of height 100 give a Y of -3000.
    /// </summary>
    protected override Vector3 PoolStride => -CalculatePoolBoundPosition();

    public override void RepositionList()
    {
        table.Reposition();
        base.RepositionList();
    }

    protected override void PlaceInSlot(PooledRow row) =>
        row.Node.Position = CalculateItemPosition(row.Node, row.itemNumber);

    protected override bool Accepts(PooledRow? row) => row is InfiniteItemBehavior;
}
