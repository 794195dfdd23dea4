using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>
/// The network VK, reached only through its plug-in. Each kind of operation has a helper that serves one at a time;
/// an operation that finds the player signed out logs in first.
/// </summary>
public sealed partial class PlatformVK : PlatformBase
{
    public const string NAME = "vk";
    public const string API_VERSION = "5.131";

    /// <summary>The flow under which the steps of a sign-in are tracked.</summary>
    public const string TrackingFlow = "Authorization";

    const string NotInitialised = "VK: Cannot operate, platform not initialized!";

    static PlatformVK? _instance;

    readonly List<EVKScope> _vkScopes;
    Action? _initCallback;
    bool _isInitDone;
    string _userId = "";
    readonly VKNotificationHelper _notification;
    readonly VKFriendsHelper _friends;
    readonly VKGroupHelper _group;
    readonly VKPostHelper _post;
    readonly VKGetMeHelper _getMe;
    readonly VKGetMeAdapter _getMeAdapter;
    readonly VKGroupsJoinAdapter _groupsJoinAdapter;
    readonly VKGroupsIsMemberAdapter _groupsIsMemberAdapter;

    PlatformVK()
    {
        _vkScopes =
        [
            EVKScope.NOTIFY,
            EVKScope.FRIENDS,
            EVKScope.PHOTOS,
            EVKScope.WALL,
            EVKScope.GROUPS,
            EVKScope.NOTIFICATIONS,
        ];
        _instance = this;
        _isInitDone = false;
        _getMeAdapter = new();
        _groupsJoinAdapter = new();
        _groupsIsMemberAdapter = new();
        _notification = new();
        _friends = new(this);
        _group = new(_groupsJoinAdapter, _groupsIsMemberAdapter);
        _post = new();
        _getMe = new(_getMeAdapter);
    }

    public static PlatformVK Instance => _instance ?? new();

    /// <summary>The application's id with the network, a setting of the build.</summary>
    public static int APP_ID => AppSettings.Int("social.vk.appId");

    bool IsGetMeBusy => _getMeAdapter.IsBusy || _getMe.IsBusy;

    public override string GetName() => NAME;

    /// <summary>The plug-in needs no answer to its initialisation, so the platform is ready at once.</summary>
    public override void Init(Action? callback = null)
    {
        ListenerFactory.Create();
        _initCallback = callback;
        Api.Initialize(APP_ID, API_VERSION);
        _isInitDone = true;
        var initCallback = _initCallback;
        _initCallback = null;
        initCallback?.Invoke();
    }

    /// <summary>Asks the player to choose an account afresh, even when the plug-in still holds one.</summary>
    public override void LogIn(Action successCallback, Action failCallback)
    {
        if (!_isInitDone)
        {
            // A refusal must still end the sign-in, or its loading overlay would stay up.
            Log.Error(NotInitialised);
            failCallback();
            return;
        }

        HoldLoginCallbacks(successCallback, failCallback);
        DebugLogger.StepTracking(TrackingFlow, "LogIn VK");
        Log.Info("LogIn VK , success callback " + (successCallback is null ? "null" : "exists"));
        ListenForLogin(true);
        if (Api.IsLoggedIn())
            Api.Logout();
        Api.Login(_vkScopes);
    }

    public override void LogOut()
    {
        if (RefusedAsUninitialised())
            return;
        DebugLogger.StepTracking(TrackingFlow, "LogOut VK");
        base.LogOut();
        Api.Logout();
    }

    public override void ChangeProfile()
    {
        SettingsManager.SetPlatform(NAME);
        SettingsManager.SetId(GetUserId());
    }

    /// <summary>The id of this run's login, or else the stored one.</summary>
    public string GetUserId() => _userId.Length > 0 ? _userId : SettingsManager.GetId();

    /// <summary>The sign-in's step: a refusal goes on to the friends, as a failed reading does.</summary>
    public override void GetMe()
    {
        if (
            RefusedAsUninitialised()
            || RefusedAsBusy(IsGetMeBusy, "VK: Cannot send GetMe request, some request already in progress!")
        )
        {
            TryGetFriends();
            return;
        }

        var isLoggedIn = Api.IsLoggedIn();
        Log.Info("VK: Trying to GetMe, isLoggedIn: " + (isLoggedIn ? "True" : "False"));
        _getMe.Take(GetUserId(), TryGetFriends);
        if (SettingsManager.GetId() != UserData.instance.socialID)
            ChangeProfile();
        if (isLoggedIn)
            _getMe.SendGetMeRequest();
        else
            LogIn(_getMe.SendGetMeRequest, _getMe.CancelGetMeRequest);
    }

    /// <summary>Reads the profile only when the plug-in already holds a session; never asks the player to log in.</summary>
    public override void onlyGetMe(Action? callback)
    {
        if (!_isInitDone || IsGetMeBusy)
        {
            Log.Warning(
                !_isInitDone ? NotInitialised : "VK: Cannot send GetMe request, some request already in progress!"
            );
            callback?.Invoke();
            return;
        }

        var isLoggedIn = Api.IsLoggedIn();
        Log.Info("VK: Trying to GetMe, isLoggedIn: " + (isLoggedIn ? "True" : "False"));
        if (!isLoggedIn)
        {
            callback?.Invoke();
            return;
        }
        _getMe.Take(GetUserId(), callback);
        _getMe.SendGetMeRequest();
    }

    /// <summary>The end of the friends step of a sign-in.</summary>
    internal void OnAppFriendsLoaded(List<JsonNode> friends) => OnGetAppFriendsDone(friends);

    /// <summary>Runs the step now when the plug-in holds a session, else after a login, or cancels it when that fails.</summary>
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
        EndLogin(TrackingFlow, "VK", userId);
    }

    void OnLoginError()
    {
        ListenForLogin(false);
        EndLogin(TrackingFlow, "VK", userId: null);
    }
}
