namespace Zandrel.Game;

/// <summary>Pools that belong together, and are cleared together.</summary>
public abstract class PoolGroup
{
    readonly List<MovieClipPoolHelper> pools = [];
    readonly List<PoolGroup> groups = [];

    /// <summary>The group's own pools, and those of the groups in it.</summary>
    public IEnumerable<MovieClipPoolHelper> Pools => pools.Concat(groups.SelectMany(group => group.Pools));

    public virtual void Clear()
    {
        foreach (var pool in Pools)
            pool.Clear();
    }

    protected MovieClipPoolHelper AddPool(string library, string symbol)
    {
        pools.Add(new(PrefabHelper.GetPrefab(library), symbol));
        return pools[^1];
    }

    protected T AddGroup<T>(T group)
        where T : PoolGroup
    {
        groups.Add(group);
        return group;
    }
}
