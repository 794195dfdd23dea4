namespace Zandrel.Game;

/// <summary>A panel of a level window's social part that the window can slide in, show and hide.</summary>
public interface IAnimatedSocialPanel
{
    void Animate();

    void TurnGameObjectOn();

    void TurnGameObjectOff();
}
