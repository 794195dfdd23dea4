namespace Zandrel.Game;

public static partial class FriendsManager
{
    /// <summary>The friends whose furthest level has that number on the map; a fresh empty list when there are none.</summary>
    public static List<FriendData> GetByLevel(int dotID) => friendsOnLevel.GetValueOrDefault(dotID) ?? [];

    /// <summary>The friend whom the player has just passed: the one standing on the level before the current one.</summary>
    public static FriendData? GetOutrunnedByLevelFriend()
    {
        var current = LevelLibrary.instance.GetItem(UserData.instance.levelStatistics.currentLevel);
        if (current is null)
            return null;
        return friendsList.OfType<FriendData>().FirstOrDefault(friend => friend.Level + 1 == current.dotID);
    }

    /// <summary>The best of the friends' results when <paramref name="score"/> is at least each of them; else null.</summary>
    public static JsonNode? CheckIfBestOnLevel(int score, JsonArray? topFriends)
    {
        if (topFriends is null)
            return null;
        foreach (var entry in topFriends)
        {
            if (int.TryParse(entry.Member("point").AsText(), out var point) && point > score)
                return null;
        }
        return topFriends.Count > 0 ? topFriends[0] : null;
    }

    static void PlaceOnLevel(FriendData friend)
    {
        if (!friendsOnLevel.TryGetValue(friend.Level, out var friends))
            friendsOnLevel[friend.Level] = friends = [];
        friends.Add(friend);
    }
}
