namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the sign-in window.
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback
    ) { }

    // TODO: the social goal's window; it stays shut while the feature is off or inactive for the player, or offline.
    public void ShowZododudedar(Action? closeCallback) { }

    // TODO: the window that counts down the block on asking friends.
    public void ShowBlockVirality(string title, string description) { }
}
