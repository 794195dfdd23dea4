namespace Zandrel.Game;

// TODO: the friends' results on the window's level, beside the window, and its sign-in panel.
public sealed class StartLevelSocialFriendsController : SocialFriendsController;
