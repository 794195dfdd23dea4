namespace Zandrel.Game;

// TODO: the map dimmer and its input restrictions.
public sealed class HiderWithHighlightedAreaManager
{
    public static HiderWithHighlightedAreaManager Instance { get; } = new();

    public bool IsLock => false;

    /// <summary>The dimmer is shown over the map.</summary>
    public bool IsActive => false;

    public void Remove() { }

    public void SetInputRestrictions() { }
}
