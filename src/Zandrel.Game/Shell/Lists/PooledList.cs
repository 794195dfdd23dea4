namespace Zandrel.Game;

/// <summary>
/// Shows a long list of entries with a fixed pool of rows. A row left well behind by scrolling is bound to the entry one
/// pool further on, and moves there. The list never looks into an entry: each row fills itself.
/// </summary>
public abstract class PooledList : Component
{
    public delegate void InfiniteItemIsPressed(int itemDataIndex, bool isDown);

    public delegate void InfiniteItemIsClicked(int itemDataIndex);

    /// <summary>Half of this many hidden rows stay bound behind the view.</summary>
    const int extraBuffer = 10;
    const float RepositionDelaySeconds = 0.1f;

    public Template? itemPrefab;
    public required ScrollView draggablePanel;

    protected readonly List<PooledRow> itemsPool = [];

    /// <summary>The slot of the row that each bound data index has.</summary>
    protected Dictionary<int, int> dataTracker = [];
    protected List<object> dataList = [];
    protected int startIndex;

    List<object> originalData = [];
    bool isUpdatingList;

    public event InfiniteItemIsPressed? InfiniteItemIsPressedEvent;

    public event InfiniteItemIsClicked? InfiniteItemIsClickedEvent;

    public virtual int poolSize => 30;

    public SpringMover springPanel => draggablePanel.Spring;

    /// <summary>The rows by slot; those beyond the data are inactive.</summary>
    public IReadOnlyList<PooledRow> Rows => itemsPool;

    /// <summary>True while rows are being bound anew, when a row that leaves the view is not heard.</summary>
    public bool IsUpdatingList => isUpdatingList;

    protected abstract Node RowParent { get; }

    /// <summary>The name that complaints about the row template begin with.</summary>
    protected abstract string LogName { get; }

    /// <summary>The way from a row to the place of the entry one pool further on.</summary>
    protected abstract Vector3 PoolStride { get; }

    public void Load(IEnumerable<object> dataList) => InitTableView(dataList, 0);

    public void RefreshTableView() => InitTableView(originalData, startIndex);

    public void SetOriginalData(IEnumerable<object> list) => originalData = [.. list];

    public virtual void InitTableView(IEnumerable<object> list, int start)
    {
        RefreshPool();
        startIndex = start;
        dataTracker.Clear();
        SetOriginalData(list);
        dataList = [.. originalData];
        for (var slot = 0; start + slot < dataList.Count && GetItemFromPool(slot) is { } row; slot++)
            InitListItemWithIndex(row, start + slot, slot);
        CallAfter(RepositionDelaySeconds, RepositionList);
    }

    public void RefreshPool()
    {
        var template = itemPrefab ?? throw new InvalidOperationException(MissingTemplateMessage);
        foreach (var old in itemsPool)
        {
            old.Node.SetActive(false);
            old.Node.Destroy();
        }
        itemsPool.Clear();

        for (var slot = 0; slot < poolSize; slot++)
        {
            var row = template.Instantiate(RowParent).Get<PooledRow>();
            row.Node.SetActive(false);
            row.itemNumber = slot;
            PlaceInSlot(row);
            itemsPool.Add(row);
        }
    }

    /// <summary>Activates the row of a slot and gives it; null when there is no such slot.</summary>
    public PooledRow? GetItemFromPool(int i)
    {
        var row = itemsPool.ElementAtOrDefault(i);
        row?.Node.SetActive(true);
        return row;
    }

    public virtual void InitListItemWithIndex(PooledRow row, int dataIndex, int poolIndex)
    {
        row.listPopulator = this;
        PopulateListItemWithIndex(row, dataIndex);
        dataTracker[dataIndex] = poolIndex;
    }

    public void PopulateListItemWithIndex(PooledRow row, int dataIndex)
    {
        row.itemDataIndex = dataIndex;
        row.Load(dataList[dataIndex]);
    }

    public void PrepareListItemWithIndex(PooledRow row, int newIndex, int oldIndex)
    {
        row.Node.Position += newIndex < oldIndex ? -PoolStride : PoolStride;
        PopulateListItemWithIndex(row, newIndex);
        dataTracker.Remove(oldIndex);
        dataTracker[newIndex] = row.itemNumber;
    }

    /// <summary>Puts every row in its slot, and the view at its start.</summary>
    public virtual void RepositionList()
    {
        itemsPool.ForEach(PlaceInSlot);
        draggablePanel.ResetPosition();
    }

    /// <summary>The row of that slot has left the view: the rows beyond it, on its side, can be used again.</summary>
    public void ItemIsInvisible(int itemNumber)
    {
        if (isUpdatingList || dataList.Count <= poolSize)
            return;

        isUpdatingList = true;
        try
        {
            var hiddenIndex = itemsPool[itemNumber].itemDataIndex;
            RecycleBehind(hiddenIndex, heading: 1);
            RecycleBehind(hiddenIndex, heading: -1);
        }
        finally
        {
            isUpdatingList = false;
        }
    }

    public void itemIsPressed(int itemDataIndex, bool isDown) =>
        InfiniteItemIsPressedEvent?.Invoke(itemDataIndex, isDown);

    public void itemClicked(int itemDataIndex) => InfiniteItemIsClickedEvent?.Invoke(itemDataIndex);

    protected abstract void PlaceInSlot(PooledRow row);

    /// <summary>Whether a row is of the kind that this list works with.</summary>
    protected abstract bool Accepts(PooledRow? row);

    protected override void OnFirstFrame()
    {
        if (itemPrefab is null)
            Log.Error(MissingTemplateMessage);
        else if (!Accepts(itemsPool.FirstOrDefault() ?? SampleRow(itemPrefab)))
            Log.Error($"{LogName}:: itemPrefab is not InfinityItemBehavior");
    }

    string MissingTemplateMessage => $"{LogName}:: itemPrefab is not assigned";

    /// <summary>Builds a row under an inactive node, where none of it runs, only to look at it.</summary>
    static PooledRow? SampleRow(Template template)
    {
        var holder = new Node("SampleRow");
        holder.SetActive(false);
        holder.Destroy();
        return template.Instantiate(holder).Find<PooledRow>();
    }

    /// <summary>Sends rows on ahead, if the view is heading that way: 1 toward later entries, -1 toward earlier ones.</summary>
    void RecycleBehind(int hiddenIndex, int heading)
    {
        if (RowOf(hiddenIndex + heading)?.VerifyVisibility() != true)
            return;

        for (var index = hiddenIndex - heading * extraBuffer / 2; RowOf(index) is { } row; index -= heading)
        {
            var newIndex = index + heading * poolSize;
            if (newIndex >= 0 && newIndex < dataList.Count && !row.VerifyVisibility())
                PrepareListItemWithIndex(row, newIndex, index);
        }
    }

    PooledRow? RowOf(int dataIndex) => dataTracker.TryGetValue(dataIndex, out var slot) ? itemsPool[slot] : null;
}
