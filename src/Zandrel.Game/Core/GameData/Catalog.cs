namespace Zandrel.Game;

/// <summary>What all catalogs share: rows of one type in authored order, and the one catalog that is in force.</summary>
public abstract class Catalog<TSelf, TItem> : BaseLibrary
    where TSelf : Catalog<TSelf, TItem>
    where TItem : BaseLibItem
{
    public List<TItem> items = [];

    /// <summary>Null until the game data has loaded. Newer data replaces it, so it should not be kept.</summary>
    public static TSelf instance { get; private set; } = null!;

    protected virtual IEnumerable<TItem> IndexedItems => items;

    /// <summary>The row of an id that the data must hold.</summary>
    public TItem this[int id] =>
        GetBaseItem(id) as TItem ?? throw new KeyNotFoundException($"{typeof(TSelf).Name} lacks the id {id}");

    public override void Init()
    {
        Init(IndexedItems);
        instance = (TSelf)this;
    }

    public virtual TItem? GetItem(int id) => GetBaseItem(id) as TItem;

    /// <summary>A row whose id the rules fix. The shipped data holds them all, so callers need not test for null.</summary>
    protected TItem Fixed(int id) => GetItem(id)!;
}
