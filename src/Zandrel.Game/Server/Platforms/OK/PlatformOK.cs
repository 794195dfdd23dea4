using Zandrel.Game.OkSdk;
using Zandrel.Game.OkSdk.Authorization;

namespace Zandrel.Game;

/// <summary>
/// The network OK, reached only through its plug-in, which must answer its initialisation before anything else
/// works. Each kind of operation has a helper that serves one at a time; an operation that finds the player signed
/// out logs in first.
/// </summary>
public sealed partial class PlatformOK : PlatformBase
{
    public const string NAME = "ok";

    /// <summary>The flow under which the steps of a sign-in are tracked.</summary>
    public const string TrackingFlow = "Authorization";

    const string NotInitialised = "OK: Cannot operate, platform not initialized!";
    const string GetMeBusy = "OK: Cannot send GetMe request, some request already in progress!";

    /// <summary>A login checks the plug-in's sign-in this many times; only the last check decides.</summary>
    const int LoginChecks = 4;

    /// <summary>The pause after each negative check but the last, which gives a stored sign-in time to come back.</summary>
    const float LoginCheckPauseSeconds = 1f;

    static PlatformOK? _instance;

    readonly List<string> _okScopes;
    Action? _initCallback;
    bool _isInitDone;
    string _userId = "";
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
        if (RefusedAsUninitialised())
        {
            // A refusal must still end the sign-in, or its loading overlay would stay up.
            failCallback();
            return;
        }
        Main.instance.StartTask(PreLogin(successCallback, failCallback));
    }

    public override void LogOut()
    {
        if (RefusedAsUninitialised())
            return;
        DebugLogger.StepTracking(TrackingFlow, "LogOut OK");
        base.LogOut();
        Api.Logout();
    }

    /// <summary>Drops a stored sign-in, so that the next login asks the player which account to use.</summary>
    public void ForceLogOut()
    {
        if (_isInitDone && Api.IsLoggedIn())
            Api.Logout();
    }

    public override void ChangeProfile()
    {
        SettingsManager.SetPlatform(GetName());
        SettingsManager.SetId(GetUserId());
    }

    /// <summary>The id of this run's login, or else the stored one.</summary>
    public string GetUserId() => _userId.Length > 0 ? _userId : SettingsManager.GetId();

    /// <summary>The sign-in's step: a refusal goes on to the friends, as a failed reading does.</summary>
    public override void GetMe()
    {
        if (RefusedAsUninitialised() || RefusedAsBusy(_requests.IsBusy || _getMe.IsBusy, GetMeBusy))
        {
            TryGetFriends();
            return;
        }

        var isLoggedIn = Api.IsLoggedIn();
        Log.Info("OK: Trying to GetMe, isLoggedIn: " + (isLoggedIn ? "True" : "False"));
        _getMe.SetCallback(GetUserId(), TryGetFriends);
        if (SettingsManager.GetId() != UserData.instance.socialID)
            ChangeProfile();
        if (isLoggedIn)
            _getMe.SendGetMeRequest();
        else
            LogIn(_getMe.SendGetMeRequest, _getMe.CancelGetMeRequest);
    }

    /// <summary>Reads the profile only when the plug-in already holds a sign-in; never asks the player to log in.</summary>
    public override void onlyGetMe(Action? callback)
    {
        if (!_isInitDone || _requests.IsBusy || _getMe.IsBusy)
        {
            Log.Warning(!_isInitDone ? NotInitialised : GetMeBusy);
            callback?.Invoke();
            return;
        }

        var isLoggedIn = Api.IsLoggedIn();
        Log.Info("OK: Trying to GetMe, isLoggedIn: " + (isLoggedIn ? "True" : "False"));
        if (!isLoggedIn)
        {
            callback?.Invoke();
            return;
        }
        _getMe.SetCallback(GetUserId(), callback);
        _getMe.SendGetMeRequest();
    }

    /// <summary>The end of the friends step of a sign-in.</summary>
    internal void OnAppFriendsLoaded(List<JsonNode> friends) => OnGetAppFriendsDone(friends);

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

    void ListenForLogin(bool on)
    {
        Events.OnSuccess_Login -= OnLoginDone;
        Events.OnError_Login -= OnLoginError;
        if (!on)
            return;
        Events.OnSuccess_Login += OnLoginDone;
        Events.OnError_Login += OnLoginError;
    }

    void OnLoginDone(string userId)
    {
        ListenForLogin(false);
        _userId = userId;
        ChangeProfile();
        EndLogin(TrackingFlow, "OK", userId);
    }

    void OnLoginError()
    {
        ListenForLogin(false);
        EndLogin(TrackingFlow, "OK", userId: null);
    }

    /// <summary>Runs the step now when the plug-in holds a sign-in, else after a login, or cancels it when that fails.</summary>
    void WhenLoggedIn(Action step, Action cancel)
    {
        if (Api.IsLoggedIn())
            step();
        else
            LogIn(step, cancel);
    }

    bool RefusedAsUninitialised()
    {
        if (_isInitDone)
            return false;
        Log.Error(NotInitialised);
        return true;
    }

    static bool RefusedAsBusy(bool isBusy, string refusal)
    {
        if (isBusy)
            Log.Error(refusal);
        return isBusy;
    }
}
