namespace Zandrel.Game;

// TODO: the map's HUD.
public sealed partial class MapUI : BaseUI
{
    public static MapUI? instance;

    public void TryHideCatOnAWhile() { }
}
