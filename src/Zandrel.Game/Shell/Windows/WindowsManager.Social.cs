namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// Signs the player in to VK under the loading overlay. Exactly one of the callbacks comes: success once the
    /// profile is synchronised, failure after a refused, cancelled or failed sign-in, which changes nothing.
    /// </summary>
    // TODO: the sign-in window between VK and OK, with its own Cancel (then cancelCallback), the cloud check of the
    // account's save and the reload of the friends before success.
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback
    ) => NetworkChecker.CheckConnection(() => SignInToVk(successCallback, failCallback));

    void SignInToVk(Action<bool, string>? successCallback, Action<bool>? failCallback)
    {
        ShowLoading();
        PlatformVK.Instance.SignIn(
            (profileChange, platform) =>
            {
                HideLoading();
                successCallback?.Invoke(profileChange, platform);
            },
            isSyncError =>
            {
                Log.Info("Failure to sign in");
                HideLoading();
                failCallback?.Invoke(isSyncError);
            }
        );
    }

    // TODO: the social goal's window; it stays shut while the feature is off or inactive for the player, or offline.
    public void ShowZododudedar(Action? closeCallback) { }

    public void ShowBlockVirality(string title, string description) =>
        Show<ViralityBlockWindowController>(ViralityBlockWindowController.TemplatePath)?.Load(title, description);
}
