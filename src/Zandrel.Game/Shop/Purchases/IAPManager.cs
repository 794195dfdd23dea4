namespace Zandrel.Game;

// TODO: the store service.
public sealed class IAPManager
{
    public static IAPManager Instance { get; } = new();

    // TODO: the store's answer; until there is a store, asking for it fails at once.
    public void InitializePurchasing(Action? onSuccess, Action? onFail) => onFail?.Invoke();

    // TODO: true once the store has answered with its products.
    public bool IsInitialized => false;

    // TODO: starts the store's purchase of a product and records it as pending until the store confirms it.
    public void Buy(string bankItemId, string storeIdentifier, EPaymentDropType dropType) { }
}
