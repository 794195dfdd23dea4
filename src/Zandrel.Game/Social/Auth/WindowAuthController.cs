namespace Zandrel.Game;

/// <summary>
/// Lets the player choose VK or OK and runs that network's sign-in under the loading overlay. Success comes only once
/// the account's cloud save has been reconciled and its friends loaded, so that the screen that follows shows both.
/// </summary>
public sealed class WindowAuthController : WindowController
{
    public const string TemplatePath = "Windows/WindowAuth";

    /// <summary>The flow that the debug log follows from the opening of the window to the end of the sign-in.</summary>
    const string TrackingFlow = "Authorization";

    public required Button _vkAuthBtn;
    public required Button _okAuthBtn;
    public required Button _cancelBtn;

    Action? _cancelCallback;
    Action<bool, string>? _successCallback;
    Action<bool>? _failCallback;

    /// <summary>Whether cloud writes were allowed before the window held them back; a window left unused gives it back.</summary>
    bool _cloudWritesAllowedBefore;

    bool _hasSignedIn;

    public WindowAuthController() => (showHider, needUnlockOrientation) = (true, true);

    /// <summary>Each callback may be absent. The window stays open after a failure, for another try.</summary>
    public void Load(Action<bool, string>? successCallback, Action<bool>? failCallback, Action? cancelCallback) =>
        (_successCallback, _failCallback, _cancelCallback) = (successCallback, failCallback, cancelCallback);

    public void OnVKClick() => NetworkChecker.CheckConnection(SignInToVk);

    public void OnOKClick() => NetworkChecker.CheckConnection(SignInToOk);

    public void OnCancelClick()
    {
        _cancelCallback?.Invoke();
        Close(false, true);
    }

    /// <summary>Back is Cancel: the opener hears of it.</summary>
    public override void OnBack() => OnCancelClick();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        DebugLogger.StartTracking(TrackingFlow);

        // No cloud copy may go up until this account's copy has been compared with the profile.
        _cloudWritesAllowedBefore = UserData.instance.isCloudChainInited;
        UserData.instance.isCloudChainInited = false;
        _vkAuthBtn.Clicked += OnVKClick;
        _okAuthBtn.Clicked += OnOKClick;
        _cancelBtn.Clicked += OnCancelClick;
        Open(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_hasSignedIn)
            UserData.instance.isCloudChainInited = _cloudWritesAllowedBefore;
        DebugLogger.FinishTracking(TrackingFlow);
    }

    /// <summary>The VK login drops a session still held by itself.</summary>
    void SignInToVk()
    {
        WindowsManager.instance.ShowLoading();
        PlatformVK.Instance.SignIn(OnSignSuccess, OnSignFail);
    }

    /// <summary>An OK session still held on the device is dropped first, so that the player chooses the account.</summary>
    void SignInToOk()
    {
        DebugLogger.StepTracking(TrackingFlow, "WindowAuthController.ShowLoading");
        WindowsManager.instance.ShowLoading();
        PlatformOK.Instance.ForceLogOut();
        PlatformOK.Instance.SignIn(OnSignSuccess, OnSignFail);
    }

    void OnSignSuccess(bool profileChange, string platform)
    {
        DebugLogger.StepTracking(
            TrackingFlow,
            $"WindowAuthController.OnSignSuccess: profileChange {profileChange}, platform {platform}"
        );
        _hasSignedIn = true;
        var user = UserData.instance;
        var storedPlatform = SettingsManager.GetPlatform();
        Log.Info($"=== OnSignInSuccess. Platform: {storedPlatform}; authSynced: {user.isCloudAuthSynced}");
        if (storedPlatform == PlatformLocal.name || user.isCloudAuthSynced)
            FinishSign(profileChange, platform);
        else
            CloudDelegate.Reconcile(Cloud_CONST.MAIN_SAVE + user.socialID, _ => FinishSign(profileChange, platform));
        user.AllowCloudWrites();
        DebugLogger.FinishTracking(TrackingFlow);
    }

    /// <summary>
    /// Whatever the cloud said, the friends of the new account come next. The choice between the two saves lifts the
    /// overlay to be answered; it goes up again, or this window's buttons would start a second sign-in meanwhile.
    /// </summary>
    void FinishSign(bool profileChange, string platform)
    {
        DebugLogger.StepTracking(
            TrackingFlow,
            $"WindowAuthController.OnSignSuccess: finishSign, profileChange {profileChange}, platform {platform}"
        );
        WindowsManager.instance.ShowLoading();
        FriendsManager.Get(true, () => OnFriendsGet(profileChange, platform));
    }

    void OnFriendsGet(bool profileChange, string platform)
    {
        DebugLogger.StepTracking(
            TrackingFlow,
            $"WindowAuthController.OnSignSuccess: onFriendsGet, profileChange {profileChange}, platform {platform}"
        );

        // On the title the overlay stays up for an opener that goes on to the map: it covers the change of scene.
        if (!GlobalSceneManager.instance.IsStartScene() || _successCallback is null)
            WindowsManager.instance.HideLoading();
        Close(false, true);
        _successCallback?.Invoke(profileChange, platform);
    }

    void OnSignFail(bool isSyncError)
    {
        DebugLogger.StepTracking(TrackingFlow, $"WindowAuthController.OnSignFail: isSyncError {isSyncError}");
        Log.Info("Failure to sign in");
        WindowsManager.instance.HideLoading();
        _failCallback?.Invoke(isSyncError);
        DebugLogger.FinishTracking(TrackingFlow);
    }
}
