/*
 * Sends the signed query, with no action field, from whose reply ServerTimestampHandler reads the
 * server's clock.
 */
namespace Zandrel.Game;

public sealed class RequestTimestamp : Request
{
    public const string method = "stamp";

    public static void Get(Action<ResponseStatus, string?>? callback) =>
        SignAndSend(
            NewQuery(method, action: null, ("flashvars", "0"), ("uid", OwnSocialId)),
            callback,
            ServerType.SERVER_TYPE_MOBILE
        );
}
