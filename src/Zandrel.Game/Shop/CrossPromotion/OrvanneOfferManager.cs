namespace Zandrel.Game;

// TODO: the offer of our other games, with its window.
public static class OrvanneOfferManager
{
    public static bool isSupported { get; set; }

    public static void TryOpenWindow(Action? callback) { }
}
