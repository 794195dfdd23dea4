namespace Zandrel.Game;

// TODO: the store service.
public sealed class IAPManager
{
    public static IAPManager Instance { get; } = new();

    // TODO: the store's answer; until there is a store, asking for it fails at once.
    public void InitializePurchasing(Action? onSuccess, Action? onFail) => onFail?.Invoke();

    // TODO: true once the store has answered with its products.
    public bool IsInitialized => false;

    /// <summary>Raised once for each purchase that the store has settled.</summary>
    public event Action<PurchaseResult>? OnPurchaseProcessed;

    // TODO: the store's own product, once it has answered; until then it knows none.
    public StoreProduct? GetProduct(string storeIdentifier) => null;

    // TODO: the store calls this as each purchase is settled.
    public void ReportPurchase(PurchaseResult result) => OnPurchaseProcessed?.Invoke(result);

    // TODO: starts the store's purchase of a product and records it as pending until the store confirms it.
    public void Buy(string bankItemId, string storeIdentifier, EPaymentDropType dropType) { }
}
