namespace Zandrel.Game;

/// <summary>The sign-in panel that a level window shows in place of the friends' results to a guest.</summary>
// TODO: the panel's button, its slide-in tween and the sign-in it opens.
public sealed class AuthPanelController : Component, IAnimatedSocialPanel
{
    public void Animate() { }

    public void TurnGameObjectOn() => Node.SetActive(true);

    public void TurnGameObjectOff() => Node.SetActive(false);
}
