namespace Zandrel.Game;

public sealed class CurrencyLibrary : Catalog<CurrencyLibrary, CurrencyLibItem>
{
    public const int CoinsId = 2;

    /// <summary>The <see cref="CurrencyLibItem.name"/> of the coins.</summary>
    public const string Coins = "currency2";

    /// <summary>The currencies that wallets, rewards and prices are searched for.</summary>
    public static readonly IReadOnlyList<string> CURRENCY = [Coins];
}

public sealed class CurrencyLibItem : BaseLibItem
{
    /// <summary>The currency's key in the wallet and in JSON.</summary>
    public string name = "";
}
