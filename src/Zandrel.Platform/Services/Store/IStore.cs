namespace Zandrel.Platform;

/// <summary>
/// The system's in-app purchase store, selling consumable products by id. Every answer comes on a later frame, to
/// the listener given to <see cref="Initialize"/>. A purchase that was paid for stays unfinished until the game calls
/// <see cref="ConfirmPurchase"/>, and the store delivers it again after every start until then.
/// </summary>
public interface IStore
{
    /// <summary>Asks for the products of these ids; the answer is the listener's OnInitialized or OnInitializeFailed.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>The products known since the store was initialised; empty before.</summary>
    IReadOnlyList<StoreItem> Products { get; }

    /// <summary>Starts the purchase of one product. The answer is the listener's ProcessPurchase or OnPurchaseFailed.</summary>
    void Purchase(string productId);

    /// <summary>The game has granted what this purchase bought, so the store stops delivering it.</summary>
    void ConfirmPurchase(StorePurchase purchase);
}

/// <summary>Hears the store's answers, each on a later frame than the request.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(StoreInitFailure error, string message);

    /// <summary>A purchase that was paid for, either just now or in an earlier run that ended before it was granted.</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreItem product, StorePurchaseFailure failureReason);
}

/// <summary>A product as the store sells it, with its price in the player's currency.</summary>
public sealed record StoreItem(string Id, decimal LocalizedPrice, string IsoCurrencyCode, bool IsAvailableToPurchase);

/// <summary>A paid purchase of one product, known to the store by its transaction id.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId);

public enum StoreInitFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum StorePurchaseFailure
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    Unknown,
}
