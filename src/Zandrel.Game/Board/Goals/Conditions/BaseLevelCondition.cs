namespace Zandrel.Game;

/// <summary>The description of one goal: its kind, its amounts and how it is shown.</summary>
public abstract class BaseLevelCondition
{
    /// <summary>One of <see cref="LevelConditionType"/>.</summary>
    public readonly int type;

    // Each kind of goal keeps its amount in one of these three.
    public int value;
    public readonly int count;
    public readonly ConditionDict.IntIntDict counts = new();

    protected BaseLevelCondition(JsonNode source, bool hasCollection = true)
    {
        type = source.Member("type").AsInt();
        value = Amount(source, "value");
        count = Amount(source, "count");
        if (!hasCollection)
            return;
        foreach (var item in source.Member("collection").Items())
            counts.Set(Amount(item, "id"), Amount(item, "count"));
    }

    /// <summary>The catalog that the keys of <see cref="counts"/> belong to.</summary>
    public virtual string? collectionLibraryName => null;

    public virtual string localeName => "";
    public virtual string hintName => "turn";
    public virtual string levelTitlePillowName => "usual";
    public virtual string pillowName => "";

    /// <summary>The goal's icon in the HUD atlas; empty for none.</summary>
    public abstract string SpriteName { get; }

    public int CollectionTotal => counts.Values.Sum();

    /// <summary>Works out the amounts that depend on the level's board.</summary>
    public virtual void loadLibDependentParams(LevelLibItem libItem) { }

    public virtual int GetTotalCount() => Math.Max(count, 0) + Math.Max(value, 0) + CollectionTotal;

    /// <summary>A whole number, written as a number or as text; 0 for anything else.</summary>
    protected static int Amount(JsonNode source, string key) =>
        int.TryParse(source.Member(key).AsText(), out var amount) ? amount : 0;
}
