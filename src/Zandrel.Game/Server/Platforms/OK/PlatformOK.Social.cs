namespace Zandrel.Game;

public sealed partial class PlatformOK
{
    /// <summary>The group's web page, to which the group id is added; OK's API cannot join a group.</summary>
    static string GroupPage => AppSettings.Text("social.ok.groupPage");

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

    /// <summary>A notification and an invitation share their sender, so that only one dialog is open at a time.</summary>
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

    /// <summary>
    /// The app friends' load needs the request channel free; the invitable friends' does not ask, and a busy channel
    /// ends it early, with no records.
    /// </summary>
    protected override bool TryLoadFriends(Action<List<JsonNode>>? callback, string logLine, bool appFriends)
    {
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(_friends.IsBusy || (appFriends && _requests.IsBusy), Lines.FriendsBusy)
        )
            return false;
        Log.Info(logLine);
        _friends.SetCallback(callback, appFriends);
        WhenLoggedIn(appFriends ? _friends.GetAppFriends : _friends.GetInviteFriends, _friends.CancelGetFriends);
        return true;
    }
}
