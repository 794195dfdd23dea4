namespace Zandrel.Game;

/// <summary>A window with a panel of the player's friends and their results.</summary>
// TODO: the friends panel, its server request and the hide-for-a-second on turning.
public abstract class SocialFriendsWindowController : OrientableWindowController
{
    public SocialFriendsController? socialController;
    public SocialFriendsButtonsBaseController? mainPartButtonsController;

    public override void OnOpened() => socialController?.Enabled = true;
}
