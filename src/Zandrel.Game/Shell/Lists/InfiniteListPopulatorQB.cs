namespace Zandrel.Game;

/// <summary>A horizontal list of any length, shown with thirty cards, that comes to rest with one in the middle.</summary>
public sealed class InfiniteListPopulatorQB : PooledList
{
    /// <summary>Its node also has a <see cref="CenterOnChild"/>.</summary>
    public required Grid grid;
    public float cellWidth = 300;

    protected override Node RowParent => grid.Node;

    protected override string LogName => nameof(InfiniteListPopulatorQB);

    protected override Vector3 PoolStride => new(cellWidth * poolSize, 0, 0);

    public void SetItemPrefab(Template item) => itemPrefab = item;

    public override void RepositionList()
    {
        grid.Reposition();
        grid.Node.Get<CenterOnChild>().Enabled = true;
        draggablePanel.WheelStep = cellWidth;
        base.RepositionList();
    }

    protected override void PlaceInSlot(PooledRow row) => row.Node.X = cellWidth * (row.itemNumber + 0.5f);

    protected override bool Accepts(PooledRow? row) => row is InfiniteItemBehaviorQB;
}
