namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// Signs the player in to VK, or to OK when asked, under the loading overlay. Exactly one of the callbacks comes:
    /// success once the profile is synchronised, failure after a refused, cancelled or failed sign-in, which changes
    /// nothing.
    /// </summary>
    /// <param name="network">The network to sign in with, VK when none is named.</param>
    // TODO: the sign-in window between VK and OK, with its own Cancel (then cancelCallback), the cloud check of the
    // account's save; until then an opener names the network.
    public void ShowAuthorize(
        Action<bool, string>? successCallback,
        Action<bool>? failCallback,
        Action? cancelCallback,
        PlatformBase? network = null
    ) =>
        NetworkChecker.CheckConnection(() =>
        {
            if (network is PlatformOK)
                SignInToOk(successCallback, failCallback);
            else
                SignInToVk(successCallback, failCallback);
        });

    void SignInToVk(Action<bool, string>? successCallback, Action<bool>? failCallback)
    {
        ShowLoading();
        PlatformVK.Instance.SignIn(OnSignedIn(successCallback), OnSignInFailed(failCallback));
    }

    /// <summary>An OK sign-in still held on the device is dropped first, so that the player chooses the account.</summary>
    void SignInToOk(Action<bool, string>? successCallback, Action<bool>? failCallback)
    {
        DebugLogger.StepTracking(PlatformOK.TrackingFlow, "WindowAuthController.ShowLoading");
        ShowLoading();
        PlatformOK.Instance.ForceLogOut();
        PlatformOK.Instance.SignIn(OnSignedIn(successCallback), OnSignInFailed(failCallback));
    }

    /// <summary>The friends of the new account load under the overlay, so that the map that follows shows them.</summary>
    Action<bool, string> OnSignedIn(Action<bool, string>? successCallback) =>
        (profileChange, platform) =>
            FriendsManager.Get(
                true,
                () =>
                {
                    HideLoading();
                    successCallback?.Invoke(profileChange, platform);
                }
            );

    Action<bool> OnSignInFailed(Action<bool>? failCallback) =>
        isSyncError =>
        {
            Log.Info("Failure to sign in");
            HideLoading();
            failCallback?.Invoke(isSyncError);
        };

    public void ShowBlockVirality(string title, string description) =>
        Show<ViralityBlockWindowController>(ViralityBlockWindowController.TemplatePath)?.Load(title, description);
}
