/*
 * Builds the signed queries that list, accept, decline and send gifts between friends, and that
 * keep the per-type lists of friends already approached. Mailbox and filter calls go through Send,
 * which puts the player's own id ahead of their fields. Asking for and giving a life go through
 * SendToFriend, which adapts the recipient to the network and adds to the day's count before
 * posting. Replies reach the callback as raw text, so the caller has to open them.
 */
namespace Zandrel.Game;

/// <summary>The lists in which the server notes which friends were approached already.</summary>
public static class FilterType
{
    public const string INVITE = "invite";

    /// <summary>The return-a-friend offer.</summary>
    public const string RETANTION = "retantion";
}

/// <summary>The requests of the gift mailbox. Wherever several ids are taken, they come joined by commas.</summary>
public sealed class RequestVirality : Request
{
    public const string method = "mobile_virality";
    public const string ACTION_GET = "get";
    public const string ACTION_ACCEPT = "accept";
    public const string ACTION_CANCEL = "cancel";
    public const string ACTION_ASK_LIFE = "ask_life";
    public const string ACTION_GIVE_LIFE = "give_life";
    public const string ACTION_SET_FILTER = "set_filter";
    public const string ACTION_GET_FILTER = "get_filter";

    const string AskLifeViralityId = "1";
    const string GiveLifeViralityId = "20";

    public static void Get(Action<ResponseStatus, string?>? callback) => Send(ACTION_GET, callback);

    public static void Accept(string ids, Action<ResponseStatus, string?>? callback = null) =>
        Send(ACTION_ACCEPT, callback, ("ids", ids));

    public static void Cancel(string ids, Action<ResponseStatus, string?>? callback = null) =>
        Send(ACTION_CANCEL, callback, ("ids", ids));

    public static void AskLife(string pids, Action<ResponseStatus, string?>? callback = null) =>
        SendToFriend(ACTION_ASK_LIFE, AskLifeViralityId, pids, callback);

    public static void GiveLife(string pids, Action<ResponseStatus, string?>? callback = null) =>
        SendToFriend(ACTION_GIVE_LIFE, GiveLifeViralityId, pids, callback);

    public static void SetFilter(string type, string ids, Action<ResponseStatus, string?>? callback = null) =>
        Send(ACTION_SET_FILTER, callback, ("type", type), ("pids", ids));

    /// <summary>Asks for up to <paramref name="count"/> friends who are not on that list yet.</summary>
    public static void GetFilter(string type, int count, Action<ResponseStatus, string?>? callback)
    {
        // Friends with ids 12 and 34 give "12,34"; an empty friends list gives an empty field,
        // which is still sent.
        var everyFriend = string.Join(',', FriendsManager.friendsList.Select(friend => friend.SocialId));
        Send(ACTION_GET_FILTER, callback, ("pids", everyFriend), ("type", type), ("count", count.ToString()));
    }

    /// <summary>
    /// Query keeps the first value of a repeated name, so a "uid" among the fields would be dropped
    /// with a warning.
    /// </summary>
    static void Send(
        string action,
        Action<ResponseStatus, string?>? callback,
        params ReadOnlySpan<(string Name, string? Value)> fields
    ) => SignAndSend(NewQuery(method, action, [("uid", OwnSocialId), .. fields]), callback);

    static void SendToFriend(
        string action,
        string viralityId,
        string socialId,
        Action<ResponseStatus, string?>? callback
    )
    {
        // OK's server knows friends by its own user ids only.
        var recipient = socialId;
        if (SettingsManager.IsPlatform("ok"))
        {
            // The search compares the whole text with each friend's SocialId, and only a match
            // yields the id to send.
            if (FriendsManager.friendsList.Find(friend => friend.SocialId == socialId) is not { } known)
            {
                // This runs before the method returns, unlike a server reply, and leaves the day's
                // count untouched.
                callback?.Invoke(ResponseStatus.ERROR, "friends manager dont contain this friend");
                return;
            }
            recipient = known.PlatformUid;
        }

        // The day's limit counts every friend that a request goes to.
        UserData.instance.CountSentRequests(recipient?.Split(',', StringSplitOptions.RemoveEmptyEntries).Length ?? 0);
        // The name depends on the network alone: on VK even "12,34" goes out as "fid", and
        // elsewhere a single id goes out as "uids".
        var recipientField = SettingsManager.IsPlatform("vk") ? "fid" : "uids";
        SignAndSend(
            NewQuery(method, action, ("virality_id", viralityId), ("uid", OwnSocialId), (recipientField, recipient)),
            callback
        );
    }
}
