namespace Zandrel.Game;

// TODO: the store service.
public sealed class IAPManager
{
    public static IAPManager Instance { get; } = new();

    public void InitializePurchasing(Action? onSuccess, Action? onFail) { }
}
