namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    // TODO: the sign-in window.
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback
    ) { }
}
