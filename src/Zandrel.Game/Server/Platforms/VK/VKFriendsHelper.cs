using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>Loads one of the two friend lists at a time: the friends who play, or those who could be invited.</summary>
public sealed class VKFriendsHelper(PlatformVK platform)
{
    /// <summary>The plug-in gives at most this many friends in one reply.</summary>
    const int MostFriends = 1000;

    Action<List<JsonNode>>? _callback;
    bool _isBusy;
    readonly PlatformVK _platform = platform;
    readonly List<EUsersFields> _usersFields = [EUsersFields.SEX, EUsersFields.PHOTO_50, EUsersFields.HAS_MOBILE];

    /// <summary>Whether the list on its way is that of the friends who play; only that one feeds the sign-in.</summary>
    bool isAppList;

    public bool IsBusy => _isBusy;

    /// <param name="callback">None during a sign-in, whose chain then goes on with the list.</param>
    public void Take(Action<List<JsonNode>>? callback) => (_callback, _isBusy) = (callback, true);

    public void GetAppFriends()
    {
        DebugLogger.StepTracking(PlatformVK.TrackingFlow, "GetFriends VK App");
        Load(EAppsGetFriendsListType.REQUEST);
    }

    public void GetInviteFriends()
    {
        DebugLogger.StepTracking(PlatformVK.TrackingFlow, "GetFriends VK Invite");
        Load(EAppsGetFriendsListType.INVITE);
    }

    /// <summary>The login before the request failed.</summary>
    public void CancelGetFriends() => Finish([]);

    /// <returns>Null when the reply cannot be read.</returns>
    static List<JsonNode>? ReadFriends(string response)
    {
        if (Json.Parse(response) is not JsonObject reply || reply.Member("count") is null)
            return null;
        if (reply.Member("count").AsInt() == 0)
            return [];
        return
        [
            .. reply
                .Member("items")
                .Items()
                .OfType<JsonObject>()
                .Where(static user => !user.ContainsKey("deactivated")),
        ];
    }

    void Load(EAppsGetFriendsListType type)
    {
        (_isBusy, isAppList) = (true, type == EAppsGetFriendsListType.REQUEST);
        Listen(true);
        Api.GetFriendsListExtended(_usersFields, MostFriends, offset: 0, type);
    }

    void Listen(bool on)
    {
        Events.OnSuccess_GetFriendsListExtended -= OnFriends;
        Events.OnError_GetFriendsListExtended -= OnError;
        if (!on)
            return;
        Events.OnSuccess_GetFriendsListExtended += OnFriends;
        Events.OnError_GetFriendsListExtended += OnError;
    }

    void OnFriends(string response)
    {
        if (ReadFriends(response) is not { } friends)
        {
            OnError();
            return;
        }

        DebugLogger.StepTracking(
            PlatformVK.TrackingFlow,
            isAppList ? "GetFriends VK Done" : "GetFriendsInvite VK Done"
        );
        if (isAppList)
            FriendsManager.appFriendsForSync = friends;
        Finish(friends);
    }

    void OnError()
    {
        Log.Error("Failed to get VK friends");
        Finish([]);
    }

    void Finish(List<JsonNode> friends)
    {
        Listen(false);
        var callback = _callback;
        (_callback, _isBusy) = (null, false);
        if (callback is not null)
            callback(friends);
        else
            _platform.OnAppFriendsLoaded(friends);
    }
}
