namespace Zandrel.Game;

public sealed class RequestMobileBank : Request
{
    /// <summary>This flavour's server keeps no purchase list, so nothing is sent and the callback is never called.</summary>
    public static void Default(
        string platformId,
        string socialId,
        Action<ResponseStatus, string?>? callback,
        string? outerId
    ) { }
}
