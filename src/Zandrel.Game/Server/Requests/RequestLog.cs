/*
 * Sends the stored integration statistics as JSON to the mobile server, under one integration's
 * id.
 */
namespace Zandrel.Game;

public sealed class RequestLog : Request
{
    public const string method = "mobile_log";

    /// <summary>Reports how the player has used a partner's integration.</summary>
    public static void Advertising(int integrationId, Action<ResponseStatus, string?>? callback = null)
    {
        var query = NewQuery(
            method,
            "advertising",
            ("platform", DeviceInfo.Platform),
            ("id", integrationId.ToString()),
            ("data", UserData.instance.integrationStatistics.GetStatisticsJson())
        );
        // The server type is named here, whereas RequestAdvertising and RequestFeedback pass none.
        SignAndSend(query, callback, ServerType.SERVER_TYPE_MOBILE);
    }
}
