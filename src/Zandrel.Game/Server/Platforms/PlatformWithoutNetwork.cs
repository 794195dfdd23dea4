namespace Zandrel.Game;

/// <summary>A platform with no social network behind it: it can sync, but has no friends, wall or groups.</summary>
public abstract class PlatformWithoutNetwork : PlatformBase
{
    public void GetUserId() { }

    public override void onlyGetMe(Action? callback) => callback?.Invoke();

    public override void LogIn(Action successCallback, Action failCallback) => OnUnsupportedCall();

    public override void GetMe() => OnUnsupportedCall();

    public override void GetFriends() => OnUnsupportedCall();

    public override void GetFriendsInvite(Action<List<JsonNode>> callback) => OnUnsupportedCall();

    public override void ChangeProfile() => OnUnsupportedCall();

    public override void WallPost(string[] param, Action? callback) => OnUnsupportedCall();

    public override void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => OnUnsupportedCall();

    public override void GetFriends(Action<List<JsonNode>> callback) => throw NoNetwork();

    public override FriendData GetFriendData(JsonNode data) => throw NoNetwork();

    public override void Invite(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => throw NoNetwork();

    public override void IsMemberGroup(string groupId, string userId, Action<bool>? callback) { }

    public override void JoinGroup(string groupId, Action<bool>? callback) { }

    protected abstract void OnUnsupportedCall();

    protected NotImplementedException NoNetwork() => new($"The platform \"{GetName()}\" has no social network");
}
