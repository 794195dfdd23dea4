namespace Zandrel.Game;

// TODO: the rest of the friend record.
public class BaseFriendData
{
    public string? FirstName;
    public string? LastName;
    public string? PlatformSex;
    public bool IsOnline;
    public string? AvatarUrl;
    public string? SocialId;
    public string? PlatformUid;
}
