namespace Zandrel.Game;

/// <summary>
/// The corner of the ask-a-friend windows that names the friend the game suggests for the level being played, or
/// tells the player how to find one.
/// </summary>
public sealed class WindowSocialPanelView
{
    public required Node panelObject;
    public required Node buttonObject;
    public required Label FriendName;
    public required DownloadTexTop Avatar;

    public Node ButtonObject => buttonObject;

    public void Load()
    {
        var friend = LevelScene.levelData.friendForInvite;
        if (friend is null)
        {
            FriendName.Text = LocaleManager.instance.GetItem("no-friends-panel-description");
            Avatar.target.Texture = Avatar.defaultAvatar;
            Avatar.Node.SetActive(true);
        }
        else
        {
            FriendName.Text = friend.FirstName + " " + friend.LastName;
            SetupFriendNameLabel();
            LoadAvatar(friend.AvatarUrl);
        }
        panelObject.SetActive(true);
    }

    public void TurnOff() => panelObject.SetActive(false);

    /// <summary>A name in letters that the font lacks would show as a gap, so it gives way to a plain "your friend".</summary>
    void SetupFriendNameLabel() => FriendName.CheckFriendsNameHasNotSupportedSymbols();

    void LoadAvatar(string? avatarUrl)
    {
        Avatar.Node.SetActive(false);
        Avatar.url = avatarUrl;
        Avatar.Node.SetActive(true);
    }
}
