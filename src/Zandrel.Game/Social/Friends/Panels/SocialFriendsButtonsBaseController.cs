namespace Zandrel.Game;

/// <summary>The main buttons of a level window with a friends' panel, which can be made deaf to presses together.</summary>
public abstract class SocialFriendsButtonsBaseController : Component
{
    public abstract void SetButtonsCollidersEnabled(bool value);
}
