namespace Zandrel.Game;

// The buttons to the map before and the map after this one, and which maps can be had without the network.
public sealed partial class MapUI
{
    /// <summary>The orders of the maps that ship with the game; the others come from their bundles.</summary>
    const int LastBuiltInOrder = 2;

    /// <summary>The version under which the map loading keeps a downloaded map's bundle.</summary>
    const int MapBundleVersion = 0;

    public required Button previousMapButton;
    public required Label previousMapLabel;
    public required Button nextMapButton;
    public required Label nextMapLabel;

    /// <summary>The level that a click on either button opens.</summary>
    public int NeededLevel;

    /// <summary>Whether the neighbouring map can be shown offline; once known, it stays so for this map.</summary>
    public bool isNextMapAvailable;
    public bool isPreviousMapAvailable;

    /// <summary>The button to the map before, of the live HUD; the map's scroll asks whether it shows.</summary>
    public static Node? previousMapBtn => Live?.previousMapButton.Node;

    public static Node? nextMapBtn => Live?.nextMapButton.Node;

    static MapUI? Live => instance is { } hud && hud.IsAlive() ? hud : null;

    /// <summary>Shows or hides the button to the next map (or the one before), which then opens that map at the level.</summary>
    public static void TryShowChangeMapBtn(bool nextMap, bool show, int levelID)
    {
        if (MapScene.currentZone is { isAdvertasing: true } || Live is not { } hud)
            return;
        var (button, label) = nextMap
            ? (hud.nextMapButton, hud.nextMapLabel)
            : (hud.previousMapButton, hud.previousMapLabel);
        label.Node.SetActive(show);
        button.Node.SetActive(show);
        if (show)
            hud.NeededLevel = levelID;
    }

    /// <summary>Learns, as a map order loads, whether the maps on either side of it can be had offline.</summary>
    public static void SetNextAndPreviousMapsAvailability(int curMapOrder)
    {
        if (Live is not { } hud)
            return;
        if (curMapOrder is 2 or 3)
            hud.isPreviousMapAvailable = true;
        if (curMapOrder == 1)
        {
            hud.isNextMapAvailable = true;
            return;
        }
        if (IsOrderCached(curMapOrder + 1))
            hud.isNextMapAvailable = true;
        if (IsOrderCached(curMapOrder - 1))
            hud.isPreviousMapAvailable = true;
    }

    /// <summary>Whether the map of a zone can be shown without the network: it is built in, or its bundle is cached.</summary>
    public static bool CheckMapAvailability(int zoneID)
    {
        if (ZoneLibrary.instance.GetItem(zoneID) is null || MapLibrary.instance.GetByZone(zoneID) is not { } map)
            return false;
        return map.order <= LastBuiltInOrder || IsBundleCached(map);
    }

    public bool checkNextMapBtnActive() => nextMapButton.Node.IsActive;

    public bool checkPreviousMapBtnActive() => previousMapButton.Node.IsActive;

    public void OnNextMapChangeClick() => ChangeMap(isNextMapAvailable);

    public void OnPreviousMapChangeClick() => ChangeMap(isPreviousMapAvailable);

    static bool IsOrderCached(int order) => MapLibrary.instance.GetByOrder(order) is { } map && IsBundleCached(map);

    static bool IsBundleCached(MapLibItem map) =>
        BundleLibrary.instance.GetItemByMap(map.id) is { url.Length: > 0 } bundle
        && BundleCache.IsCached(bundle.url, MapBundleVersion);

    void ChangeMap(bool isAvailableOffline)
    {
        if (isAvailableOffline || DeviceInfo.IsNetworkAvailable())
            Scenes.ShowMap(NeededLevel, null);
        else
            Windows.ShowInfoByKeys("window-error-title", InternetAlertKey);
    }
}
