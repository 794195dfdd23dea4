namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// Opens the sign-in window. Success comes once, when the profile is synchronised, its cloud save reconciled and its
    /// friends loaded, and the window closes. Failure comes after each refused or failed try, which changes nothing and
    /// leaves the window open for another; cancel when the player gives up. Any callback may be absent.
    /// </summary>
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback
    ) =>
        Show<WindowAuthController>(WindowAuthController.TemplatePath)
            ?.Load(successCallback, failCallback, cancelCallback);

    /// <summary>Opens the VK banner, only when online: its one button needs the network.</summary>
    public void ShowVKBanner(bool dontLoadMapOnSuccess)
    {
        if (
            DeviceInfo.IsNetworkAvailable()
            && Show<VKBannerWindowController>(VKBannerWindowController.TemplatePath) is { } banner
        )
            banner.dontLoadMapOnSuccess = dontLoadMapOnSuccess;
    }

    public void ShowBlockVirality(string title, string description) =>
        Show<ViralityBlockWindowController>(ViralityBlockWindowController.TemplatePath)?.Load(title, description);
}
