namespace Zandrel.Game;

/// <summary>What every social screen shows of a friend: name, avatar, and the ids that requests are addressed to.</summary>
public class BaseFriendData
{
    public string? FirstName;
    public string? LastName;

    /// <summary>The network's own sex or gender value, as the texts' "{friend.sex:sex}" expects it.</summary>
    public string? PlatformSex;

    public bool IsOnline;
    public string? AvatarUrl;

    /// <summary>The friend's id on the social network; null when the source gave none, and then not indexed.</summary>
    public string? SocialId;

    /// <summary>The friend's id with the game server; only the server's contacts carry it.</summary>
    public string? PlatformUid;

    public string FullName => FirstName + " " + LastName;

    public override string ToString() =>
        string.Format("{0} {1}: socialID = {2}\navatarUrl = {3}", FirstName, LastName, SocialId, AvatarUrl);
}
