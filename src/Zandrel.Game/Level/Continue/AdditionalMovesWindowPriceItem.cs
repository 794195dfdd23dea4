namespace Zandrel.Game;

/// <summary>One continuation on sale after a loss: the market item it grants, and what it costs now, in coins.</summary>
public sealed class AdditionalMovesWindowPriceItem(MarketLibItem marketLib, int deltaPrice)
{
    /// <summary>What each purchase adds to the next one's price.</summary>
    public readonly int deltaPrice = deltaPrice;

    /// <summary>Its title names the continuation; its drops come with it.</summary>
    public readonly MarketLibItem MarketLib = marketLib;

    public int CurrentPrice = marketLib.price.count;

    public void IncreasePrice() => CurrentPrice += deltaPrice;

    public void ResetPrice() => CurrentPrice = MarketLib.price.count;
}
