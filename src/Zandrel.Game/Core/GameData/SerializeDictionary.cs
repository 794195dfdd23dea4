namespace Zandrel.Game;

public abstract class SerializeKeyAndValue<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; } = key;

    public TValue Value { get; set; } = value;
}

/// <summary>A dictionary that is stored as a list of pairs and keeps their order; its look-up is built on first use.</summary>
public abstract class SerializeDictionary<TKey, TValue, TPair>
    where TKey : notnull
    where TPair : SerializeKeyAndValue<TKey, TValue>
{
    public List<TPair> list { get; init; } = [];

    OrderedDictionary<TKey, TValue>? dict;

    public IReadOnlyList<TKey> Keys => Lookup.Keys;

    public IReadOnlyList<TValue> Values => Lookup.Values;

    OrderedDictionary<TKey, TValue> Lookup => dict ??= ConvertListToDictionary(list);

    public IReadOnlyDictionary<TKey, TValue> GetDict() => Lookup;

    public TValue? GetValue(TKey key) => Lookup.TryGetValue(key, out var value) ? value : default;

    /// <summary>The pair under that key, if there is one.</summary>
    public TPair? ContainsKey(TKey key) => Lookup.IndexOf(key) is >= 0 and var index ? list[index] : null;

    /// <summary>Appends the pair; a key that is already there keeps its place and takes the new value.</summary>
    public void Set(TPair pair)
    {
        if (ContainsKey(pair.Key) is { } held)
            held.Value = pair.Value;
        else
            list.Add(pair);
        Lookup[pair.Key] = pair.Value;
    }

    public void Remove(TKey key)
    {
        if (ContainsKey(key) is not { } held)
            return;
        list.Remove(held);
        Lookup.Remove(key);
    }

    static OrderedDictionary<TKey, TValue> ConvertListToDictionary(List<TPair> pairs)
    {
        var lookup = new OrderedDictionary<TKey, TValue>(pairs.Count);
        foreach (var pair in pairs)
            lookup.Add(pair.Key, pair.Value);
        return lookup;
    }
}
