namespace Zandrel.Game;

/// <summary>A list that gives each of its first 500 entries a row for good, and leaves their places to its table.</summary>
public class InfiniteListPopulatorNew : VerticalPooledList
{
    public override int poolSize => 500;

    protected override Vector3 PoolStride => Vector3.Zero;

    public override void InitTableView(IEnumerable<object> list, int start)
    {
        base.InitTableView(list, start);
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
