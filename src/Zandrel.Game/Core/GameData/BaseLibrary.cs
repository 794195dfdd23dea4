namespace Zandrel.Game;

/// <summary>A table of static game data whose rows are found by id.</summary>
public abstract class BaseLibrary
{
    readonly Dictionary<int, BaseLibItem> itemsDict = [];

    /// <summary>Indexes the rows and makes this catalog the one in force. It may be run again to bring it back.</summary>
    public abstract void Init();

    public BaseLibItem? GetBaseItem(int id) => itemsDict.GetValueOrDefault(id);

    protected void Init(IEnumerable<BaseLibItem> items)
    {
        itemsDict.Clear();
        foreach (var item in items)
        {
            if (!itemsDict.TryAdd(item.id, item))
                throw new InvalidDataException($"{GetType().Name} holds the id {item.id} twice");
        }
    }
}
