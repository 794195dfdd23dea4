/*
 * Checks for and sends player feedback, tying both requests to the device through its unique id.
 */
namespace Zandrel.Game;

public sealed class RequestFeedback : Request
{
    public const string method = "mobile_feedback";

    /// <summary>Asks whether this device has sent feedback before.</summary>
    public static void Check(Action<ResponseStatus, string?>? callback) =>
        SignAndSend(NewQuery(method, "check", ("id", SharedPrefs.UniqueId)), callback);

    public static void Set(string text, Action<ResponseStatus, string?>? callback)
    {
        // Stays null when there is no current unlocked level, and goes into the query as such.
        var level = UserData.instance.CurrentUnlockedLevel?.id.ToString();
        var query = NewQuery(method, "set", ("id", SharedPrefs.UniqueId), ("level", level));
        query.Add("text", text, forFeedback: true);
        SignAndSend(query, callback);
    }
}
