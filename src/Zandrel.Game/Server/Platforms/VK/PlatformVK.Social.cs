namespace Zandrel.Game;

public sealed partial class PlatformVK
{
    const string GroupBusy = "VK: Cannot send group request, some request already in progress!";

    /// <summary>A friend as VK describes them: the id lies in "id"."value".</summary>
    public override FriendData GetFriendData(JsonNode data) =>
        new()
        {
            FirstName = data.Member("first_name").AsText(),
            LastName = data.Member("last_name").AsText(),
            PlatformSex = data.Member("sex").AsText(),
            AvatarUrl = data.Member("photo_50").AsText(),
            SocialId = data.At("id.value").AsText(),
            IsOnline = data.Member("devices") is not null,
        };

    /// <param name="notificationLabel">VK has no use for it.</param>
    public override void Notification(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => SendToFriends(message, friendsId, callback, _notification.StartSending);

    /// <summary>An invitation is an app request like any other: its type follows from whether the friend plays.</summary>
    public override void Invite(
        string message,
        string[] friendsId,
        string notificationLabel,
        Action<List<SocialResponse>>? callback
    ) => Notification(message, friendsId, notificationLabel, callback);

    public override void IsMemberGroup(string groupId, string userId, Action<bool>? callback)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_groupsIsMemberAdapter.IsBusy || _group.IsBusy, GroupBusy))
            return;
        _group.Take(groupId, userId, callback);
        WhenLoggedIn(_group.CheckIsMember, _group.CancelGroupRequest);
    }

    public override void JoinGroup(string groupId, Action<bool>? callback)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_groupsJoinAdapter.IsBusy || _group.IsBusy, GroupBusy))
            return;
        _group.Take(groupId, "", callback);
        WhenLoggedIn(_group.JoinGroup, _group.CancelGroupRequest);
    }

    protected override bool TryLoadFriends(Action<List<JsonNode>>? callback, string logLine, bool appFriends)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_friends.IsBusy, Lines.FriendsBusy))
            return false;
        Log.Info(logLine);
        _friends.Take(callback);
        WhenLoggedIn(appFriends ? _friends.GetAppFriends : _friends.GetInviteFriends, _friends.CancelGetFriends);
        return true;
    }
}
