namespace Zandrel.Game;

// TODO: the map dimmer and its input restrictions.
public sealed class HiderWithHighlightedAreaManager
{
    public static HiderWithHighlightedAreaManager Instance { get; } = new();

    /// <summary>The map's input waits, as while the kitten of the chase runs.</summary>
    public bool IsLock { get; set; }

    /// <summary>The dimmer is shown over the map.</summary>
    public bool IsActive => false;

    public void Remove() { }

    public void SetInputRestrictions() { }

    public void RemoveInputRestrictions() { }
}
