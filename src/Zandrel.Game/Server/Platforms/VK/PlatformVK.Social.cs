namespace Zandrel.Game;

public sealed partial class PlatformVK
{
    const string FriendsBusy = "VK: Cannot get friends, get friends already in progress";
    const string GroupBusy = "VK: Cannot send group request, some request already in progress!";

    /// <summary>The sign-in's step: a refusal goes on to the sync with no friends, as a failed load does.</summary>
    public override void GetFriends()
    {
        if (!TryLoadFriends(null, "VK GetFriends no callback", _friends.GetAppFriends))
            OnGetAppFriendsDone([]);
    }

    /// <summary>A refused fetch answers with no friends, so that whoever waits for the list goes on.</summary>
    public override void GetFriends(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, "VK GetFriends with callback", _friends.GetAppFriends))
            callback([]);
    }

    public override void GetFriendsInvite(Action<List<JsonNode>> callback)
    {
        if (!TryLoadFriends(callback, "VK GetFriends invite", _friends.GetInviteFriends))
            callback([]);
    }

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
    )
    {
        // A refusal answers with no results, so that whoever waits under the loading overlay goes on.
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(_notification.IsBusy, "VK: Cannot notify, notification sequence already in progress!")
        )
        {
            callback?.Invoke([]);
            return;
        }
        _notification.Take(message, friendsId, callback);
        WhenLoggedIn(_notification.StartSending, _notification.CancelSending);
    }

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

    /// <param name="param">The wall's owner, the message, the picture's address and the link.</param>
    public override void WallPost(string[] param, Action? callback)
    {
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(_post.IsBusy, "VK: Cannot wall post, post sequence already in progress!")
        )
            return;
        _post.Take(param, callback);
        WhenLoggedIn(_post.SendWallPost, _post.CancelPost);
    }

    /// <returns>False when the load was refused, and so will not call back.</returns>
    bool TryLoadFriends(Action<List<JsonNode>>? callback, string logLine, Action load)
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_friends.IsBusy, FriendsBusy))
            return false;
        Log.Info(logLine);
        _friends.Take(callback);
        WhenLoggedIn(load, _friends.CancelGetFriends);
        return true;
    }
}
