namespace Zandrel.Game;

/// <summary>
/// Offers coins for reminding one friend, whom the game server picks, to come back. The window shows itself only
/// once it knows the friend; with nobody to remind it goes without ever showing.
/// </summary>
public sealed class ReturnFriendWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowReturnFriend";

    const string TextKey = "window-return-friend-text";

    public required Button closeBtn;
    public required Button sendBtn;
    public required Label text;
    public required DownLoadTextureTopImage friendAvatar;
    public required DownLoadTextureTopImage myAvatar;
    public required UiSprite friendReward;
    public required Label myRewardCount;
    public string? friendId;

    static WindowsManager Windows => WindowsManager.instance;

    static int RewardCount => Controls.instance.window_return_friend_reward_count;

    static ViralityLibItem? Reminder => ViralityLibrary.instance.GetByType(ViralityLibrary.TYPE_FRIEND_RETURN);

    public void LoadFriend() => RequestVirality.GetFilter(FilterType.RETANTION, 1, OnFilter);

    /// <summary>Fills the window from the friend's profile on the network and shows it.</summary>
    public void OnGetFriendInfo(JsonNode friend)
    {
        var known = FriendsManager.GetBySocialId(friendId);
        text.Text = TabFriendsItemBaseControllerCanvas
            .FillFriendMacros(LocaleManager.instance.GetItem(TextKey), known)
            .Replace("{name}", friend.Member("last_name").AsText());
        friendAvatar.url = friend.Member(SettingsManager.IsPlatform("vk") ? "photo_50" : "pic_1").AsText();
        myAvatar.url = UserData.instance.avatar;
        friendAvatar.Node.SetActive(false);
        friendAvatar.Node.SetActive(true);
        myAvatar.Node.SetActive(false);
        myAvatar.Node.SetActive(true);
        if (Reminder is { } reminder)
            friendReward.SpriteName = reminder.drops.GetIcon("");
        myRewardCount.Text = RewardCount + "x";
        // Opened first, the window is on the stack when the overlay goes, so its buttons take touches.
        Open(true);
        Windows.HideLoading();
    }

    public void OnSendClick()
    {
        var message = TabFriendsItemBaseControllerCanvas.FillFriendMacros(
            Reminder?.wallMessage ?? "",
            FriendsManager.GetBySocialId(friendId)
        );
        PlatformCurrent.Notification(message, [friendId ?? ""], "", NotificationDone);
    }

    public void OnCloseClick() => Close(false, true);

    /// <summary>A reminder that reached the friend pays, and the server notes the friend; anything else changes nothing.</summary>
    public void NotificationDone(List<SocialResponse> responses)
    {
        foreach (var response in responses.Where(response => response.state == SocialResponseState.Success))
        {
            var user = UserData.instance;
            user.money.AddCount(CurrencyLibrary.instance.GetItem(2)!.name, RewardCount);
            user.secondaryPanel_lastRequest = ServerTimestampHandler.ServerTime;
            user.secondaryPanel_requestCount++;
            user.Save(true);
            RequestVirality.SetFilter(FilterType.RETANTION, response.friendId);
            Close(false, true);
        }
    }

    protected override void OnFirstFrame()
    {
        Windows.ShowLoading();
        base.OnFirstFrame();
        closeBtn.Pressed += isDown => OnPress(isDown, OnCloseClick);
        sendBtn.Pressed += isDown => OnPress(isDown, OnSendClick);
        LoadFriend();
    }

    static void OnPress(bool isDown, Action action)
    {
        if (isDown)
            action();
    }

    void OnFilter(Request.ResponseStatus status, string? reply)
    {
        if (!this.IsAlive())
            return;
        var data = ServerReply.Data(status, reply) as JsonArray;
        if (data is not { Count: > 0 } || FriendProfile(friendId = data[0].AsText()) is not { } profile)
        {
            Windows.HideLoading();
            Close(false, true);
            return;
        }
        OnGetFriendInfo(profile);
    }

    /// <summary>
    /// The network's own record of the friend, as the last load of the friends fetched it; for a friend that the
    /// network gave no record of, one made of what the registry knows.
    /// </summary>
    static JsonNode? FriendProfile(string? socialId)
    {
        var index = Array.IndexOf(FriendsManager.GetAppFriendsSyncArray(), socialId);
        if (index >= 0)
            return FriendsManager.appFriendsForSync[index];
        if (FriendsManager.GetBySocialId(socialId) is not { } known)
            return null;
        return new JsonObject
        {
            ["last_name"] = known.LastName,
            [SettingsManager.IsPlatform("vk") ? "photo_50" : "pic_1"] = known.AvatarUrl,
        };
    }
}
