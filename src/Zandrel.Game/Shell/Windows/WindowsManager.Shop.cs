namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the windows of the shop.
    public void ShowBank(Action? onCloseCallback = null) { }

    // TODO: the window that sells one boost; it calls closeCallback when it closes, unless it sent the player to the bank.
    public void ShowBoostBuy(LevelLibItem levelLib, int boostId, Action? closeCallback) { }
}
