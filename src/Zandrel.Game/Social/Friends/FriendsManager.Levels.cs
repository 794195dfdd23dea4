namespace Zandrel.Game;

public static partial class FriendsManager
{
    // TODO: the friends' levels, which come with the friends list from the game server.
    /// <summary>The friends whose furthest level has that number on the map.</summary>
    public static List<BaseFriendData> GetByLevel(int dotID) => [];
}
