namespace Zandrel.Game;

/// <summary>One person on a level's board of friends: what a place or the win window's news shows of them.</summary>
/// <param name="youOrFriendText">What stands in for a name that the font cannot draw.</param>
/// <param name="userID">The friend's social id; <see cref="SelfId"/> for the player; empty where nobody is sent to.</param>
public readonly record struct SocialFriendsTopPlayerData(
    string name,
    int score,
    string youOrFriendText,
    string avatarURL,
    string userID,
    bool isUserMobile
)
{
    /// <summary>The id of the player's own entry, which no life is ever sent to.</summary>
    public const string SelfId = "self";

    public enum Places
    {
        Gold = 0,
        Silver = 1,
        Bronze = 2,
    }
}
