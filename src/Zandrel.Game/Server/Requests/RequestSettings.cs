namespace Zandrel.Game;

public sealed class RequestSettings : Request
{
    public const string method = "mobile_settings";

    /// <summary>Asks for the oldest version that may still be played, and for the versions that show no ads.</summary>
    public static void CheckVersion(Action<ResponseStatus, string?>? callback) =>
        SignAndSend(
            NewQuery(method, "get_app_settings", ("platform", DeviceInfo.Platform)),
            callback,
            ServerType.SERVER_TYPE_MOBILE
        );
}
