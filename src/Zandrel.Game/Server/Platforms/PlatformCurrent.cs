namespace Zandrel.Game;

/// <summary>Forwards each call to the platform that the device settings name at that moment.</summary>
public static class PlatformCurrent
{
    public static IPlatform GetCurrentPlatform() =>
        SettingsManager.GetPlatform() switch
        {
            "vk" => PlatformVK.Instance,
            "ok" => PlatformOK.Instance,
            _ => PlatformLocal.instance,
        };

    public static string GetName() => GetCurrentPlatform().GetName();

    public static void Init(Action? callback = null) => GetCurrentPlatform().Init(callback);

    public static void SignIn(Action<bool, string>? successCallback, Action<bool>? failCallback) =>
        GetCurrentPlatform().SignIn(successCallback, failCallback);

    public static void GetMe() => GetCurrentPlatform().GetMe();

    public static void onlyGetMe(Action? callback) => GetCurrentPlatform().onlyGetMe(callback);

    public static void GetFriends() => GetCurrentPlatform().GetFriends();

    public static void GetFriends(Action<List<JsonNode>> callback) => GetCurrentPlatform().GetFriends(callback);

    public static void GetFriendsInvite(Action<List<JsonNode>> callback) =>
        GetCurrentPlatform().GetFriendsInvite(callback);

    public static FriendData GetFriendData(JsonNode data) => GetCurrentPlatform().GetFriendData(data);

    public static void Sync(Action<bool, string>? successCallback, Action<bool>? failCallback) =>
        GetCurrentPlatform().Sync(successCallback, failCallback);

    public static void LogOut() => GetCurrentPlatform().LogOut();

    public static void Invite(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => GetCurrentPlatform().Invite(message, friendsId, notificationLabel, callback);

    public static void WallPost(string[] param, Action? callback) => GetCurrentPlatform().WallPost(param, callback);

    public static void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => GetCurrentPlatform().Notification(message, friendsId, notificationLabel, callback);

    public static void IsMemberGroup(string groupId, string userId, Action<bool>? callback) =>
        GetCurrentPlatform().IsMemberGroup(groupId, userId, callback);

    public static void JoinGroup(string groupId, Action<bool>? callback) =>
        GetCurrentPlatform().JoinGroup(groupId, callback);
}
