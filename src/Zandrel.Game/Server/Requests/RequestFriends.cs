namespace Zandrel.Game;

/// <summary>The requests for what the server knows of the player's friends.</summary>
public sealed class RequestFriends : Request
{
    public const string method = "mobile_contacts";

    public static void Get(Action<ResponseStatus, string?>? callback) =>
        SignAndSend(NewQuery(method, "get", ("pid", OwnSocialId)), callback);

    /// <summary>Asks for the friends' best scores on a level.</summary>
    public static void GetTop(string level, Action<ResponseStatus, string?>? callback) =>
        SignAndSend(
            NewQuery(method, "top", ("pid", OwnSocialId), ("level", level), ("pids", FriendsManager.pids)),
            callback
        );

    /// <summary>Asks which friend a score has just overtaken.</summary>
    public static void GetOutrun(int level, int score, Action<ResponseStatus, string?>? callback) =>
        SignAndSend(
            NewQuery(
                method,
                "previous_score",
                ("pid", OwnSocialId),
                ("level", level.ToString()),
                ("point", score.ToString()),
                ("pids", FriendsManager.pids)
            ),
            callback
        );
}
