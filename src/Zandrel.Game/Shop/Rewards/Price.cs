namespace Zandrel.Game;

/// <summary>A cost in the game's own currencies.</summary>
public sealed class Price
{
    public Price(JsonNode? source = null)
    {
        foreach (var currency in CurrencyLibrary.CURRENCY)
            SetManual(currency, source.Member(currency).AsInt());
    }

    /// <summary>The currency set last, whose amount <see cref="count"/> gives.</summary>
    public string? defaultCurrency { get; private set; }

    public PriceDict.StringIntDict counts { get; } = new();

    public int count => defaultCurrency is null ? 0 : GetCount(defaultCurrency);

    public static Price OfCoins(int amount)
    {
        var price = new Price();
        price.SetManual(CurrencyLibrary.Coins, amount);
        return price;
    }

    public int GetCount(string currency) => counts.GetValue(currency);

    /// <summary>Sets the amount of one currency; an amount that is not positive changes nothing.</summary>
    public void SetManual(string currency, int amount)
    {
        if (amount <= 0)
            return;
        counts.Set(currency, amount);
        defaultCurrency = currency;
    }
}
