namespace Zandrel.Game;

// TODO: the map's zone navigator: a panel that slides out from the HUD's button and moves the map to a zone.
public sealed class Navigator : Component
{
    // TODO: opens or closes the panel.
    public void ToggleState() { }
}
