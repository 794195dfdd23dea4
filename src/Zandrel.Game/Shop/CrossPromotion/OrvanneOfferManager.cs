namespace Zandrel.Game;

// TODO: the cross-promotion offer: its support, whether the map should offer it, and its offer and reward windows.
public sealed class OrvanneOfferManager
{
    public static OrvanneOfferManager Instance { get; } = new();

    public bool isSupported;
    public bool needShowOnMap;

    /// <summary>Opens the offer, or the reward for a player who has registered already; calls back when it closes.</summary>
    public void TryOpenWindow(Action? callback) { }
}
