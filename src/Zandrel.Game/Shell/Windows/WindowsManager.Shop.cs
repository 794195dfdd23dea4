namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the windows of the shop.
    public void ShowBank(Action? onCloseCallback = null) { }
}
