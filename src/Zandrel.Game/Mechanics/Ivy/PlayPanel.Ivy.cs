namespace Zandrel.Game;

// TODO: the board's side of the ivy.
public sealed partial class PlayPanel
{
    public readonly List<IvyMechanics> ivyMechanicsList = [];

    public void setIvyEnabled() { }
}
