namespace Zandrel.Game;

// TODO: the map dimmer and its input restrictions.
public sealed class HiderWithHighlightedAreaManager
{
    public static HiderWithHighlightedAreaManager Instance { get; } = new();

    public bool IsLock => false;

    public void SetInputRestrictions() { }
}
