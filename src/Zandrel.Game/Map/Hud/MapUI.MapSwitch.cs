namespace Zandrel.Game;

// Which maps the player can go to from this one.
public sealed partial class MapUI
{
    /// <summary>The orders of the maps that ship with the game; the others come from their bundles.</summary>
    const int LastBuiltInOrder = 2;

    // TODO: the buttons to the map before and the map after, shown near the map's ends.
    public static Node? previousMapBtn;
    public static Node? nextMapBtn;

    // TODO: shows or hides the button to the next map (or the one before), which opens that map at the level given.
    public static void TryShowChangeMapBtn(bool nextMap, bool show, int levelID) { }

    // TODO: tells the buttons to the neighbouring maps whether those maps can be had now.
    public static void SetNextAndPreviousMapsAvailability(int order) { }

    /// <summary>Whether the map of a zone can be shown without the network: it is built in, or its bundle is cached.</summary>
    public static bool CheckMapAvailability(int zoneId)
    {
        if (MapLibrary.instance.GetByZone(zoneId) is not { } map)
            return false;
        if (map.order <= LastBuiltInOrder)
            return true;
        return BundleLibrary.instance.GetItemByMap(map.id) is { url.Length: > 0 } bundle
            && BundleCache.IsCached(bundle.url, 0);
    }
}
