namespace Zandrel.Game;

// TODO: the board's side of the mice.
public sealed partial class PlayPanel
{
    public readonly List<MouseMechanics> mouseMechanicsList = [];

    public void ClearMouses() { }
}
