using Zandrel.Game.OkSdk;
using Zandrel.Game.OkSdk.Authorization;

namespace Zandrel.Game;

/// <summary>
/// The network OK, whose plug-in must answer its initialisation before anything else works, and whose login first
/// gives a sign-in stored on the device time to come back.
/// </summary>
public sealed partial class PlatformOK : NetworkPlatform
{
    public const string NAME = "ok";

    /// <summary>A login checks the plug-in's sign-in this many times; only the last check decides.</summary>
    const int LoginChecks = 4;

    /// <summary>The pause after each negative check but the last, which gives a stored sign-in time to come back.</summary>
    const float LoginCheckPauseSeconds = 1f;

    static PlatformOK? _instance;

    readonly List<string> _okScopes;
    Action? _initCallback;
    readonly OKRequestHelper _requests;
    readonly OKFriendsHelper _friends;
    readonly OKNotificationHelper _notification;
    readonly OKGroupHelper _group;
    readonly OKPostHelper _post;
    readonly OKGetMeHelper _getMe;
    bool _isFirstInit;

    PlatformOK()
    {
        _okScopes = [OkScope.VALUABLE_ACCESS, OkScope.APP_INVITE, OkScope.LONG_ACCESS_TOKEN];
        _isFirstInit = true;
        _instance = this;
        _isInitDone = false;
        _requests = new();
        _friends = new(this, _requests);
        _notification = new();
        _group = new(_requests);
        _post = new();
        _getMe = new(_requests);
    }

    public static PlatformOK Instance => _instance ?? new();

    /// <summary>The application's id with the network, a setting of the build.</summary>
    public static string APP_ID => AppSettings.Text("social.ok.appId");

    /// <summary>The application's key, a setting of the build; it goes to the plug-in only and is never logged.</summary>
    static string PUBLIC_KEY => AppSettings.Text("social.ok.publicKey");

    protected override NetworkLines Lines { get; } =
        new(
            NotInitialised: "OK: Cannot operate, platform not initialized!",
            GetMeBusy: "OK: Cannot send GetMe request, some request already in progress!",
            TryingToGetMe: "OK: Trying to GetMe, isLoggedIn: ",
            FriendsBusy: "OK: Cannot get friends, get friends already in progress",
            GetFriends: "OK GetFriends no callback",
            GetFriendsWithCallback: "OK GetFriends with callback",
            GetFriendsInvite: "OK GetFriends invite",
            NotificationBusy: "OK: Cannot notify, notification sequence already in progress!",
            WallPostBusy: "OK: Cannot wall post, post sequence already in progress!",
            LogOut: "LogOut OK",
            LogInSuccess: "LogIn OK Success",
            LogInSuccessUserId: "LogIn OK Success, userId ",
            LogInFailed: "LogIn OK Failed"
        );

    protected override GetMeHelper GetMeHelper => _getMe;

    protected override bool IsGetMeBusy => _requests.IsBusy || _getMe.IsBusy;

    protected override WallPostHelper PostHelper => _post;

    protected override IFriendsNotifier NotificationHelper => _notification;

    public override string GetName() => NAME;

    /// <summary>The platform is ready once the plug-in says so; a later call only waits for that again.</summary>
    public override void Init(Action? callback = null)
    {
        Log.Info("init ok");
        _initCallback = callback;
        if (_isFirstInit)
        {
            ListenerFactory.Create();
            Events.OnError_Init += OnInitErrorCallback;
            _isFirstInit = false;
        }
        Events.OnSuccess_Init -= OnInitSuccessCallback;
        Events.OnSuccess_Init += OnInitSuccessCallback;
        var redirect = "okauth://ok" + APP_ID;
        Api.Initialize(APP_ID, PUBLIC_KEY, redirect, OkAuthType.ANY);
    }

    /// <summary>A player still signed in on the device passes without a dialog; else OK's sign-in opens.</summary>
    public override void LogIn(Action successCallback, Action failCallback)
    {
        if (RefusedLogIn(failCallback))
            return;
        Main.instance.StartTask(PreLogin(successCallback, failCallback));
    }

    /// <summary>Drops a stored sign-in, so that the next login asks the player which account to use.</summary>
    public void ForceLogOut()
    {
        if (_isInitDone && Api.IsLoggedIn())
            Api.Logout();
    }

    void OnInitSuccessCallback()
    {
        Log.Info("Success init OK!");
        Events.OnSuccess_Init -= OnInitSuccessCallback;
        _isInitDone = true;
        TakeInitCallback()?.Invoke();
    }

    /// <summary>The game does not ask again: only a later success makes the platform usable.</summary>
    void OnInitErrorCallback()
    {
        Log.Error(_isInitDone ? "Failed to init OK!, init was be success" : "Failed to init OK!, without success init");
        _isInitDone = false;
        TakeInitCallback()?.Invoke();
    }

    Action? TakeInitCallback()
    {
        var callback = _initCallback;
        _initCallback = null;
        return callback;
    }

    /// <summary>Always four checks, a pause after each negative one of the first three; the fourth decides.</summary>
    IEnumerator<Wait> PreLogin(Action successCallback, Action failCallback)
    {
        for (var check = 1; check < LoginChecks; check++)
        {
            if (Api.IsLoggedIn())
                continue;
            Log.Info($"ok login {check} = false");
            yield return Wait.Seconds(LoginCheckPauseSeconds);
        }

        if (Api.IsLoggedIn())
            successCallback();
        else
            StartLogin(successCallback, failCallback);
    }

    void StartLogin(Action successCallback, Action failCallback)
    {
        HoldLoginCallbacks(successCallback, failCallback);
        DebugLogger.StepTracking(TrackingFlow, "LogIn OK");
        Log.Info("LogIn OK, success callback exists");
        ListenForLogin(true);
        Api.Login(_okScopes);
    }

    protected override bool IsPluginLoggedIn() => Api.IsLoggedIn();

    protected override void PluginLogout() => Api.Logout();

    protected override void ListenForLogin(bool on)
    {
        Events.OnSuccess_Login -= OnLoginDone;
        Events.OnError_Login -= OnLoginError;
        if (!on)
            return;
        Events.OnSuccess_Login += OnLoginDone;
        Events.OnError_Login += OnLoginError;
    }
}
