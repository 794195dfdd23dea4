/*
 * Turns a reward's JSON into one list per kind, once, in the constructor, and answers later
 * questions from those lists. An absent key adds no entry, so a null source leaves all four lists
 * empty. Without a part name, GetIcon looks at coins first, then boosts, then buffs: coins with a
 * boost give the coin icon, two boost entries the shared "item_17_75x75", and lives alone an empty
 * name.
 */
namespace Zandrel.Game;

/// <summary>A reward: any mix of coins, boosts, lives and buffs.</summary>
public sealed class Drops
{
    const string BuffIcon = "item_22_80x80";

    readonly List<MoneyDropItem> _money = [];
    readonly List<BoostDropItem> _boosts = [];
    readonly List<LifeDropItem> _lifes = [];
    readonly List<BuffDropItem> _buff = [];

    /// <summary>Reads <c>{"currency2": 5, "boost": [{"id": 1, "count": 2}], "living": 1, "buff": [...]}</c>; every key is optional.</summary>
    public Drops(JsonNode? source = null)
    {
        if (source is not null)
            CreateAndLoadItems(source);
    }

    /// <summary>A new list of everything: money, then boosts, lives and buffs.</summary>
    public List<BaseDropItem> items => [.. _money, .. _boosts, .. _lifes, .. _buff];

    public IReadOnlyList<BoostDropItem> GetBoostItems() => _boosts;

    public IReadOnlyList<BuffDropItem> GetBuffItems() => _buff;

    /// <summary>
    /// The loader adds at most one entry, since "living" is a single number, so the first is the
    /// whole of it; null when there was no such key.
    /// </summary>
    public LifeDropItem? GetLivesItem() => _lifes.FirstOrDefault();

    /// <summary>
    /// A missing entry and an amount of 0 both give 0, so GetIcon moves on to the boosts in either
    /// case.
    /// </summary>
    public int GetCurrency2Count() => _money.Find(money => money.currency == CurrencyLibrary.Coins)?.count ?? 0;

    /// <summary>The sprite that pictures the reward, or its "money" or "buff" part; empty when there is none.</summary>
    public string GetIcon(string dropType = "") =>
        dropType switch
        {
            "money" => "ico_bank_86x86",
            "buff" => BuffIcon,
            _ when GetCurrency2Count() > 0 => "ico_currency_104x104",
            _ => _boosts switch
            {
                [] => _buff.Count > 0 ? BuffIcon : "",
                [var only] => BoostIcon(only.libItem),
                _ => "item_17_75x75",
            },
        };

    static string BoostIcon(int boostId)
    {
        Log.Info(boostId.ToString());
        return boostId switch
        {
            BoostLibrary.ID_WHIP => "item_04_100x100",
            BoostLibrary.ID_GENERATE_COIN => "item_09_100x100",
            BoostLibrary.ID_GENERATE_CLEW => "item_08_100x100",
            BoostLibrary.ID_PRESTART_ADD_TIME_BOOST => "item_03_100x100",
            BoostLibrary.ID_GENERATE_COLOR_BOMB => "item_06_100x100",
            BoostLibrary.ID_PAW => "item_10_100x100",
            _ => "",
        };
    }

    void CreateAndLoadItems(JsonNode source)
    {
        foreach (var currency in CurrencyLibrary.CURRENCY)
        {
            // The key's presence decides, not its amount: "currency2": 0 still adds an entry,
            // which then appears in items.
            if (source.Member(currency) is { } amount)
                _money.Add(new() { currency = currency, count = amount.AsInt() });
        }
        foreach (var boost in source.Member("boost").Items())
            _boosts.Add(new() { libItem = boost.Member("id").AsInt(), count = boost.Member("count").AsInt() });
        if (source.Member("living") is { } lives)
            _lifes.Add(new() { count = lives.AsInt() });
        foreach (var buff in source.Member("buff").Items())
            _buff.Add(new() { id = buff.Member("id").AsInt(), count = buff.Member("count").AsInt() });
    }
}
