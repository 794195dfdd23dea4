namespace Zandrel.Game;

// TODO: the debug menu.
public sealed partial class HUDMenu : Component
{
    public static void TryShow() { }
}
