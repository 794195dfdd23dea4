namespace Zandrel.Game;

// TODO: the friends' results on a won level, and the post of this one to the wall.
public sealed class LevelWinSocialFriendsController : SocialFriendsController
{
    public void ShareWithFriends() { }
}
