namespace Zandrel.Game;

public enum SocialResponseState
{
    Success,
    Cancel,
    Fail,
}

/// <summary>How a notification or an invitation ended for one friend.</summary>
public readonly record struct SocialResponse(string friendId, SocialResponseState state);

/// <summary>A social network that the player is signed in to, or the lack of one.</summary>
public interface IPlatform
{
    string GetName();

    /// <summary>Stores this platform and its user's id as the device's current account.</summary>
    void ChangeProfile();

    void Init(Action? callback = null);

    /// <summary>Logs in, reads the player and their friends, and ends in a <see cref="Sync"/>.</summary>
    /// <param name="successCallback">Told whether one social account replaced another, and the platform's name.</param>
    void SignIn(Action<bool, string>? successCallback, Action<bool>? failCallback);

    /// <summary>The step of the sign-in that reads the player's own profile.</summary>
    void GetMe();

    /// <summary>Reads the player's own profile outside a sign-in.</summary>
    void onlyGetMe(Action? callback);

    /// <summary>The step of the sign-in that reads the friends who play.</summary>
    void GetFriends();

    /// <summary>The friends who play, as records in the network's own shape.</summary>
    void GetFriends(Action<List<JsonNode>> callback);

    /// <summary>The friends who can be invited, as records in the network's own shape.</summary>
    void GetFriendsInvite(Action<List<JsonNode>> callback);

    FriendData GetFriendData(JsonNode data);

    /// <summary>Exchanges the profile with the game server. After a failure the device's own copy is in use.</summary>
    void Sync(Action<bool, string>? successCallback, Action<bool>? failCallback);

    void LogOut();

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    void WallPost(string[] param, Action? callback);

    void Invite(string message, string[] friendsId, string notificationLabel, Action<List<SocialResponse>>? callback);

    void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    );

    void IsMemberGroup(string groupId, string userId, Action<bool>? callback);

    void JoinGroup(string groupId, Action<bool>? callback);
}
