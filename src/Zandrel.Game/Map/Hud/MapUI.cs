namespace Zandrel.Game;

// TODO: the map's HUD.
public sealed partial class MapUI : BaseUI
{
    public static MapUI? instance;

    /// <summary>Whether the map's next round of windows offers the rating; the rate window clears it.</summary>
    public static bool NeedShowRateApp;
}
