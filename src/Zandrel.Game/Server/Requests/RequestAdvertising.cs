/*
 * Asks the server for an integration's drop, naming the platform and the player's own social id,
 * and passes the status and reply text to the callback.
 */
namespace Zandrel.Game;

public sealed class RequestAdvertising : Request
{
    public const string method = "advertising";

    public static void GetDrop(int integrationID, Action<ResponseStatus, string?>? callback) =>
        SignAndSend(
            NewQuery(
                method,
                "drop",
                ("integration_id", integrationID.ToString()),
                ("platform", GetPlatform()),
                ("social_id", OwnSocialId)
            ),
            callback
        );
}
