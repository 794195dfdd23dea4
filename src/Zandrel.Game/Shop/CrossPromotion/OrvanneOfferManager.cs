namespace Zandrel.Game;

// TODO: the offer of our other games: its support, whether the map should offer it, and its offer and reward windows.
public static class OrvanneOfferManager
{
    public static bool isSupported { get; set; }

    public static bool needShowOnMap { get; set; }

    /// <summary>Opens the offer, or the reward for a player who has registered already; calls back when it closes.</summary>
    public static void TryOpenWindow(Action? callback) { }
}
