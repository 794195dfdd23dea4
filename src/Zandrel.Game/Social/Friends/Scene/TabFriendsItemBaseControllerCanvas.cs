namespace Zandrel.Game;

/// <summary>
/// One pooled row of a friends list. The list binds it to one friend after another; what the row has sent stays with
/// the row, so a friend asked from it keeps a spent button whenever it shows that friend again.
/// </summary>
public abstract class TabFriendsItemBaseControllerCanvas : Component
{
    public required Node avatarIcon;
    public required Label nameLabel;
    public string? socialId;
    public required InfiniteItemNew itemBehavior;

    /// <summary>Friends whom this row has already sent a request to.</summary>
    public readonly List<string> sendedSocialId = [];

    static WindowsManager Windows => WindowsManager.instance;

    public abstract void Load(object data);

    public void SetAvatar(string? url)
    {
        avatarIcon.SetActive(false);
        if (avatarIcon.Find<DownLoadTextureTopImage>() is { } picture)
            picture.url = url;
        avatarIcon.SetActive(true);
    }

    public void SetName(string text)
    {
        nameLabel.Text = text;
        nameLabel.Node.Find<LabelTranslator>()?.FontChange();
    }

    public static void SetButtonEnable(Button? button, bool value) => button?.IsEnabled = value;

    /// <summary>Free lives are asked for only by players who registered early enough for free offers.</summary>
    public void LoadButton(Button button)
    {
        var offered = UserDataManager.CheckFreebieRegisterDate();
        button.Node.SetActive(offered);
        if (offered)
            SetButtonEnable(button, !WasSentTo(socialId));
    }

    /// <summary>A message to a friend, with their name and the forms for their sex; an unknown friend has no name.</summary>
    public static string FillFriendMacros(string text, BaseFriendData? friend) =>
        LocaleManager.instance.ReplaceMacrosItem(
            text,
            [
                Macros.FRIEND_FULLNAME,
                friend is null ? "" : friend.FullName,
                Macros.FRIEND_NAME,
                friend?.FirstName ?? "",
                Macros.FRIEND_SEX_SEX,
                friend?.PlatformSex ?? "",
            ]
        );

    public void SetSocialId(string? id) => socialId = id;

    protected bool WasSentTo(string? id) => id is not null && sendedSocialId.Contains(id);

    /// <summary>Fills the parts that every row shows.</summary>
    protected void LoadFriend(BaseFriendData friend)
    {
        SetAvatar(friend.AvatarUrl);
        SetName(friend.FirstName + " " + friend.LastName);
        SetSocialId(friend.SocialId);
    }

    /// <summary>Runs <paramref name="send"/> under the loading overlay when the device is online; otherwise says so.</summary>
    protected static void SendOnline(Action send)
    {
        Windows.ShowLoading();
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Windows.HideLoading();
            Windows.ShowInfoByKeys("window-alert-title", "internet-alert");
            return;
        }
        send();
    }

    /// <summary>Offers this row's friend the kind's message in the network's dialog; the button answers for the outcome.</summary>
    protected void NotifyFriend(ViralityLibItem? kind, string label, Button button)
    {
        var message = FillFriendMacros(kind?.wallMessage ?? "", FriendsManager.GetBySocialId(socialId));
        UserData.IsOnVirality(() =>
            PlatformCurrent.Notification(
                message,
                [socialId ?? ""],
                label,
                responses => OnRequestsDone(responses, button)
            )
        );
    }

    /// <summary>
    /// A friend reached, or one who has switched requests off, is not asked again from this row; the second kind is
    /// named to the player.
    /// </summary>
    protected void OnRequestsDone(List<SocialResponse> responses, Button button)
    {
        Windows.HideLoading();
        foreach (var response in responses)
        {
            switch (response.state)
            {
                case SocialResponseState.Success:
                    MarkSent(response.friendId, button);
                    break;
                case SocialResponseState.Fail:
                    ShowNotificationsOff();
                    MarkSent(socialId, button);
                    break;
            }
        }
    }

    protected override void OnCreate()
    {
        avatarIcon.SetActive(false);
        itemBehavior.loadProcess += Load;
    }

    void MarkSent(string? friendId, Button button)
    {
        if (friendId is null)
            return;
        UserData.instance.AddFriendsRequestLife(friendId);
        SetButtonEnable(button, false);
        sendedSocialId.Add(friendId);
    }

    void ShowNotificationsOff()
    {
        var texts = LocaleManager.instance;
        var name = FriendsManager.GetBySocialId(socialId)?.FirstName ?? "";
        Windows.ShowInfo(
            texts.GetItem("error"),
            texts.GetItem("friend-disabled-notifications-description").Replace("{friend_name}", name)
        );
    }
}
