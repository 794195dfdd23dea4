namespace Zandrel.Game;

/// <summary>Asks the friend that a window's panels suggest for help, and signs the player in, for the windows of a level.</summary>
public sealed class SocialController(params WindowSocialPanelView[] views)
{
    readonly List<WindowSocialPanelView> _views = [.. views];
    Action? _onSuccess;
    BaseFriendData? _friend;

    public IReadOnlyList<WindowSocialPanelView> Views => _views;

    static WindowsManager Windows => WindowsManager.instance;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>Runs <paramref name="success"/> once the request has reached the friend; with no friend, says so.</summary>
    public void AskFriend(Action success)
    {
        var friend = LevelScene.levelData.friendForInvite;
        if (string.IsNullOrEmpty(friend?.SocialId))
        {
            Windows.ShowInfoByKeys("no-friends-alert-title", "no-friends-alert-description");
            return;
        }
        (_onSuccess, _friend) = (success, friend);
        Windows.ShowLoading();
        var message = Texts.GetItem(
            FriendsManager.CheckIsAppFriend(friend.SocialId) ? "window-return-friend-title" : "come-play"
        );
        PlatformCurrent.Notification(message, [friend.SocialId], "", OnNotificationDone);
    }

    public void Auth(Button button, Action<bool, string> callback) => Windows.ShowAuthorize(callback, null, null);

    /// <summary>Only the first friend's answer counts: the request goes to one friend.</summary>
    public void OnNotificationDone(List<SocialResponse> responses)
    {
        Windows.HideLoading();
        if (responses.Count == 0)
            return;
        var response = responses[0];
        switch (response.state)
        {
            case SocialResponseState.Fail:
                ShowNotificationsOff();
                ReloadAskFriend();
                break;
            case SocialResponseState.Success:
                _onSuccess?.Invoke();
                CountSent(response.friendId);
                break;
        }
    }

    /// <summary>The friend has switched notifications off: another one is suggested in their place.</summary>
    public void ReloadAskFriend()
    {
        if (_friend is not null)
            TakeOutOfLevel(_friend);
        LevelScene.levelData.TryLoadRandomFriendForInvite();
        _views.ForEach(view => view.Load());
    }

    void ShowNotificationsOff() =>
        Windows.ShowInfo(
            Texts.GetItem("error"),
            Texts
                .GetItem("friend-disabled-notifications-description")
                .Replace("{friend_name}", _friend?.FirstName + " " + _friend?.LastName)
        );

    void CountSent(string friendId)
    {
        var friend = FriendsManager.friendsList.Find(known => known.SocialId == friendId);
        if (friend is null)
            return;
        TakeOutOfLevel(friend);
        var isAppFriend = FriendsManager.CheckIsAppFriend(friendId);
        var kind = isAppFriend ? ViralityLibrary.TYPE_FRIEND_RETURN : ViralityLibrary.TYPE_INVITE;
        LogTable.AddTransactionPlatformAction(
            ViralityLibrary.instance.GetByType(kind)?.id ?? 0,
            isAppFriend,
            UserData.instance.socialID,
            friendId,
            "send"
        );
    }

    /// <summary>Asked or refused, the friend is not suggested again today.</summary>
    static void TakeOutOfLevel(BaseFriendData friend)
    {
        var level = LevelScene.levelData;
        level.notAppFriendsForInvite.Remove(friend);
        level.friendsForInvite.Remove(friend);
        if (friend.SocialId is not null)
            UserData.instance.AddFriendsRequestLife(friend.SocialId);
    }
}
