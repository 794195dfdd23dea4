namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>The friends list as a window; the in-game flag chooses the tab that it does not open on.</summary>
    public void ShowAllFriends(bool IsInGameFriendTabOn) =>
        Show<TabFriendsWindowController>(TabFriendsWindowController.TemplatePath)?.Load(IsInGameFriendTabOn);

    /// <summary>Offers coins for reminding a friend to come back; it shows only when the server names a friend.</summary>
    public void ShowReturnFriend() => ShowWindow(ReturnFriendWindowController.TemplatePath);
}
