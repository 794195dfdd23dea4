namespace Zandrel.Game;

public enum PurchaseOutcome
{
    Succeeded,
    Cancelled,
    Failed,
}

/// <summary>
/// How the store settled a purchase of one product; a failure says why. <see cref="Restored"/> marks a delivery that
/// answers no purchase started in this run, which no window may grant: the pending record does.
/// </summary>
public sealed record PurchaseResult(string StoreIdentifier, PurchaseOutcome Outcome, string Message = "")
{
    public bool Restored { get; init; }
}

/// <summary>A product as the store sells it, with its price in the player's own currency.</summary>
public sealed record StoreProduct(string Identifier, decimal LocalizedPrice, string IsoCurrencyCode)
{
    /// <summary>What the payment statistics count of it: the price in whole units, halves to even.</summary>
    public int RoundedPrice => (int)Math.Round(LocalizedPrice, MidpointRounding.ToEven);

    /// <summary>The price as the game's windows show it, written the way the game's language writes a number.</summary>
    public string ShownPrice => PriceText.Of(LocalizedPrice, IsoCurrencyCode, Main.GetApplicationSystemLanguage());
}
