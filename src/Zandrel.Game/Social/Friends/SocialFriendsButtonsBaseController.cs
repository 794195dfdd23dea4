namespace Zandrel.Game;

// TODO: what the button sets of the friends windows share.
public abstract class SocialFriendsButtonsBaseController : Component;
