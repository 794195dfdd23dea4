namespace Zandrel.Game;

/// <summary>The wallet: a count for each currency. It neither stops an overdraft nor saves; its callers do both.</summary>
public sealed class PlayerMoneyData
{
    public delegate void MoneyChangeDelegate();

    public event MoneyChangeDelegate? onMoneyChange;

    public readonly Dictionary<string, int> counts = new() { [CurrencyLibrary.Coins] = 0 };

    public int Coins => GetCount(CurrencyLibrary.Coins);

    public int GetCount(CurrencyLibItem currency) => GetCount(currency.name);

    public int GetCount(string currencyName) => counts.GetValueOrDefault(currencyName);

    /// <summary>Sets a currency that the wallet knows, unannounced.</summary>
    public void SetCount(string currencyName, int val)
    {
        if (counts.ContainsKey(currencyName))
            counts[currencyName] = val;
    }

    public void AddCount(string currency, int delta)
    {
        counts[currency] += delta;
        onMoneyChange?.Invoke();
    }

    public void AddCoins(int delta) => AddCount(CurrencyLibrary.Coins, delta);

    public bool TestCovers(Price price) =>
        price.counts.Keys.All(currency => GetCount(currency) >= price.GetCount(currency));

    public void SubtractMoney(Price price)
    {
        foreach (var currency in price.counts.Keys)
            AddCount(currency, -price.GetCount(currency));
    }

    public JsonObject ToJson() => counts.ToJsonObject(count => count.ToString());

    public void LoadFromSave(JsonNode? source)
    {
        foreach (var (currency, count) in source.Members())
            counts[currency] = count.AsInt();
    }

    /// <summary>Takes the game's currencies out of an object that may hold other things too.</summary>
    public void Load(JsonNode? source)
    {
        foreach (var currency in CurrencyLibrary.CURRENCY)
            counts[currency] = source.Member(currency).AsInt(GetCount(currency));
    }
}
