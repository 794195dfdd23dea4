namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the sign-in window.
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback
    ) { }

    // TODO: the window that counts down the block on asking friends.
    public void ShowBlockVirality(string title, string description) { }

    // TODO: the window of the social goals and their reward.
    public void ShowZododudedar(Action? callback) { }
}
