namespace Zandrel.Game;

/// <summary>A pooled list that runs downward and can be put back to how it was loaded.</summary>
public abstract class VerticalPooledList : PooledList
{
    public delegate void OnReset();

    public required Container table;
    public float cellHeight;

    Dictionary<int, int> backupDataTracker = [];

    event OnReset? onLateReset;

    protected override Node RowParent => table.Node;

    protected override string LogName => nameof(InfiniteListPopulator);

    public virtual Vector3 CalculateItemPosition(Node item, int poolNumber) =>
        item.Position with
        {
            Y = -cellHeight * (poolNumber + 0.5f),
        };

    public virtual Vector3 CalculatePoolBoundPosition() => new(0, cellHeight * poolSize, 0);

    public override void InitTableView(IEnumerable<object> list, int start)
    {
        onLateReset = null;
        base.InitTableView(list, start);
        backupDataTracker = new(dataTracker);
    }

    public override void InitListItemWithIndex(PooledRow row, int dataIndex, int poolIndex)
    {
        base.InitListItemWithIndex(row, dataIndex, poolIndex);
        onLateReset += row.LateReset;
    }

    /// <summary>Binds every row to the entry that it was loaded with. The rows are not moved.</summary>
    public void Reset()
    {
        dataTracker = new(backupDataTracker);
        foreach (var row in itemsPool)
        {
            (row.itemDataIndex, row.isVisible) = (startIndex + row.itemNumber, true);
            if (row.itemDataIndex < dataList.Count)
                PopulateListItemWithIndex(row, row.itemDataIndex);
        }
    }

    /// <summary>Has the rows look again whether they are in view, once they have been laid out.</summary>
    public void LateReset() => onLateReset?.Invoke();
}
