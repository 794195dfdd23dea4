namespace Zandrel.Game;

// TODO: the friends' results of a window, asked of the server once the window is up.
public abstract class SocialFriendsController : Component;
