namespace Zandrel.Game;

/// <summary>A friend's portrait beside the button of the level that the friend has reached.</summary>
public sealed class MapFriend : Component
{
    public required DownloadSpriteFromTexture avatar;
    public required WorldSprite avatarSprite;
    public required WorldSprite borderSprite;

    /// <summary>The first friend of a level is drawn above the second, and the second above the third.</summary>
    public void Load(BaseFriendData data, int order)
    {
        avatar.url = data.AvatarUrl;
        avatar.Enabled = true;
        avatarSprite.Order -= order;
        borderSprite.Order -= order;
    }
}
