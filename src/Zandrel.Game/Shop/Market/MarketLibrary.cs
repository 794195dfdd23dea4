namespace Zandrel.Game;

/// <summary>All that coins can buy. Where several items would do, the first in the catalog is the one offered.</summary>
public sealed class MarketLibrary : Catalog<MarketLibrary, MarketLibItem>
{
    const int FirstSmartBoostItemId = 57;

    static readonly int[] _itemsThatIDontWantToSeeInTheMarket = [11, 19, 20, 52];

    /// <summary>What the shop lists: a buff that the player already has is not sold again.</summary>
    public List<MarketLibItem> GetForMarket() =>
        items.FindAll(item => item.showInMarket && !IsHidden(item) && !GrantsOwnedBuff(item));

    public MarketLibItem? GetItemByBoost(int boostID) =>
        items.Find(item => item.showOutsideMarket && SellsOnly(item, boostID));

    public MarketLibItem? GetSmartBoostItemByBoost(int boostID) =>
        items.Find(item => item.id >= FirstSmartBoostItemId && SellsOnly(item, boostID));

    public MarketLibItem? GetLivePurchase(int lifeCount) =>
        items.Find(item => !IsHidden(item) && item.drops.GetLivesItem()?.count == lifeCount);

    public static bool GrantsOwnedBuff(MarketLibItem item) =>
        item.drops.GetBuffItems().Any(buff => UserData.instance.buffs.ContainsKey(buff.id));

    static bool IsHidden(MarketLibItem item) => _itemsThatIDontWantToSeeInTheMarket.Contains(item.id);

    static bool SellsOnly(MarketLibItem item, int boostID) =>
        item.drops.GetBoostItems() is [var only] && only.libItem == boostID;
}
