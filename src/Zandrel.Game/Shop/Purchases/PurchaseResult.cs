namespace Zandrel.Game;

public enum PurchaseOutcome
{
    Succeeded,
    Cancelled,
    Failed,
}

/// <summary>How the store settled a purchase of one product; a failure says why.</summary>
public sealed record PurchaseResult(string StoreIdentifier, PurchaseOutcome Outcome, string Message = "");

/// <summary>A product as the store sells it, with its price in the player's own currency.</summary>
public sealed record StoreProduct(string Identifier, decimal LocalizedPrice, string IsoCurrencyCode);
