namespace Zandrel.Game;

public sealed partial class PlatformOK
{
    const string FriendsBusy = "OK: Cannot get friends, get friends already in progress";
    const string NotificationBusy = "OK: Cannot notify, notification sequence already in progress!";

    /// <summary>The group's web page, to which the group id is added; OK's API cannot join a group.</summary>
    static string GroupPage => AppSettings.Text("social.ok.groupPage");

    /// <summary>The sign-in's step: a refusal goes on to the sync with no friends, as a failed load does.</summary>
    public override void GetFriends()
    {
        if (!TryLoadFriends(null, "OK GetFriends no callback", _friends.GetAppFriends, appFriends: true))
            OnGetAppFriendsDone([]);
    }

    /// <summary>A refused fetch answers with no friends, so that whoever waits for the list goes on.</summary>
    public override void GetFriends(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, "OK GetFriends with callback", _friends.GetAppFriends, appFriends: true))
            callback([]);
    }

    /// <summary>The request channel is not asked: a busy channel ends the load early, with no records.</summary>
    public override void GetFriendsInvite(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, "OK GetFriends invite", _friends.GetInviteFriends, appFriends: false))
            callback([]);
    }

    /// <summary>A friend as OK describes them in "users.getInfo".</summary>
    public override FriendData GetFriendData(JsonNode data) =>
        new()
        {
            FirstName = data.Member("first_name").AsText(),
            LastName = data.Member("last_name").AsText(),
            PlatformSex = data.Member("gender").AsText(),
            AvatarUrl = data.Member("pic_1").AsText(),
            SocialId = data.Member("uid").AsText(),
            IsOnline = data.Member("devices") is not null,
        };

    /// <param name="notificationLabel">OK has no use for it.</param>
    public override void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => SendToFriends(message, friendsId, callback, _notification.SendNotifications);

    /// <param name="notificationLabel">OK has no use for it.</param>
    public override void Invite(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => SendToFriends(message, friendsId, callback, _notification.SendInvitations);

    public override void IsMemberGroup(string groupId, string userId, Action<bool>? callback)
    {
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(
                _requests.IsBusy || _group.IsBusy,
                "OK: Cannot send group request, some request already in progress!"
            )
        )
            return;
        _group.SetParams(groupId, userId, callback);
        WhenLoggedIn(_group.CheckIsMember, _group.CancelGroupRequest);
    }

    /// <summary>Opens the group's page instead; whether the player joins there is not known, so the answer is false.</summary>
    public override void JoinGroup(string groupId, Action<bool>? callback)
    {
        var address = GroupPage + groupId;
        Log.Warning("OK: Join group through API is not supported! Redirecting to URL: " + address);
        App.OpenUrl(address);
        callback?.Invoke(false);
    }

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public override void WallPost(string[] param, Action? callback)
    {
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(_post.IsBusy, "OK: Cannot wall post, post sequence already in progress!")
        )
            return;
        _post.SetParams(param, callback);
        WhenLoggedIn(_post.SendWallPost, _post.CancelPost);
    }

    /// <summary>A notification and an invitation share their sender, so that only one dialog is open at a time.</summary>
    void SendToFriends(string message, string[] friendsId, Action<List<SocialResponse>>? callback, Action send)
    {
        // A refusal answers with no results, so that whoever waits under the loading overlay goes on.
        if (RefusedAsUninitialised() || RefusedAsBusy(_notification.IsBusy, NotificationBusy))
        {
            callback?.Invoke([]);
            return;
        }
        _notification.SetParams(message, friendsId, callback);
        WhenLoggedIn(send, _notification.CancelSending);
    }

    /// <returns>False when the load was refused, and so will not call back.</returns>
    /// <param name="appFriends">The friends who play, whose load needs the request channel free; else the others.</param>
    bool TryLoadFriends(Action<List<JsonNode>>? callback, string logLine, Action load, bool appFriends)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_friends.IsBusy || (appFriends && _requests.IsBusy), FriendsBusy))
            return false;
        Log.Info(logLine);
        _friends.SetCallback(callback, appFriends);
        WhenLoggedIn(load, _friends.CancelGetFriends);
        return true;
    }
}
