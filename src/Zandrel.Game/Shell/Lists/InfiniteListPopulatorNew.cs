namespace Zandrel.Game;

/// <summary>
/// A list that gives each of its first 500 entries a row for good, and leaves their places to its table. It makes only
/// as many rows as it has entries, so a short list costs no more than its rows.
/// </summary>
public class InfiniteListPopulatorNew : VerticalPooledList
{
    /// <summary>The most entries that get a row; later ones are not shown.</summary>
    public const int MaxRows = 500;

    int entryCount = MaxRows;

    public override int poolSize => Math.Min(MaxRows, entryCount);

    protected override Vector3 PoolStride => Vector3.Zero;

    public override void InitTableView(IEnumerable<object> list, int start)
    {
        var entries = list.ToList();
        entryCount = Math.Max(0, entries.Count - start);
        base.InitTableView(entries, start);
        table.Reposition();
        draggablePanel.ResetPosition();
    }

    public override void InitListItemWithIndex(PooledRow row, int dataIndex, int poolIndex)
    {
        if (dataIndex == 0)
            Log.Info("data index 0");
        base.InitListItemWithIndex(row, dataIndex, poolIndex);
    }

    public override void RepositionList() { }

    protected override void PlaceInSlot(PooledRow row) => row.Node.Z = 0;

    protected override bool Accepts(PooledRow? row) => row is InfiniteItemNew;
}
