namespace Zandrel.Game;

// TODO: the friends registry.
public static partial class FriendsManager
{
    public static List<BaseFriendData> nonAppFriendsList = [];
}
