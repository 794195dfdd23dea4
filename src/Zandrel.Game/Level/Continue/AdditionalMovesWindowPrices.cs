namespace Zandrel.Game;

/// <summary>
/// What the continue offer charges in one level. Each continuation starts at its market price and costs one step more
/// after every purchase, until the board starts again.
/// </summary>
public sealed class AdditionalMovesWindowPrices
{
    public enum ItemKeys
    {
        Turns = 0,
        Time = 1,
        TimerBomb = 2,
        Catbomb = 3,
        Glove = 4,
    }

    public readonly Dictionary<ItemKeys, AdditionalMovesWindowPriceItem> items = [];

    /// <summary>A level cannot be played without these five items in the market catalog.</summary>
    public AdditionalMovesWindowPrices()
    {
        var controls = Controls.instance;
        Add(
            ItemKeys.Turns,
            controls.turnRestrictionFailedBoostPriceDelta,
            BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE,
            BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND
        );
        Add(
            ItemKeys.Time,
            controls.timeRestrictionFailedBoostPriceDelta,
            BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE,
            BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND
        );
        Add(ItemKeys.TimerBomb, controls.bombTimerReloadBoostPriceDelta, BoostLibrary.ID_RELOAD_TIME_ON_BOMB);
        Add(ItemKeys.Catbomb, controls.catbombBoostPriceDelta, BoostLibrary.ID_CATBOMB);
        Add(ItemKeys.Glove, controls.gloveBoostPriceDelta, BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE);
    }

    public void ResetAllPrices()
    {
        foreach (var item in items.Values)
            item.ResetPrice();
    }

    /// <summary>The price of the continuation that a boost stands for; none for a boost that is no continuation.</summary>
    public AdditionalMovesWindowPriceItem? GetValueByBoost(BoostLibItem? boost)
    {
        if (boost is null)
        {
            Log.Warning("GetValueByBoost BoostLibItem is null");
            return null;
        }
        return KeyOf(boost.id) is { } key ? items[key] : null;
    }

    public static ItemKeys? KeyOf(int boostId) =>
        boostId switch
        {
            BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE or BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND =>
                ItemKeys.Turns,
            BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE or BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND =>
                ItemKeys.Time,
            BoostLibrary.ID_RELOAD_TIME_ON_BOMB => ItemKeys.TimerBomb,
            BoostLibrary.ID_CATBOMB => ItemKeys.Catbomb,
            BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE => ItemKeys.Glove,
            _ => null,
        };

    void Add(ItemKeys key, int deltaPrice, params int[] boostIds)
    {
        var market = MarketLibrary.instance;
        var item =
            boostIds.Select(market.GetItemByBoost).FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"The market sells no continuation {key}");
        items[key] = new(item, deltaPrice);
    }
}
