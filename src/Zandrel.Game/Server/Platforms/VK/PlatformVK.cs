using Zandrel.Game.VkSdk;

namespace Zandrel.Game;

/// <summary>The network VK, whose plug-in is ready at once and whose login always lets the player choose the account.</summary>
public sealed partial class PlatformVK : NetworkPlatform
{
    public const string NAME = "vk";
    public const string API_VERSION = "5.131";

    static PlatformVK? _instance;

    readonly List<EVKScope> _vkScopes;
    Action? _initCallback;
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

    protected override NetworkLines Lines { get; } =
        new(
            NotInitialised: "VK: Cannot operate, platform not initialized!",
            GetMeBusy: "VK: Cannot send GetMe request, some request already in progress!",
            TryingToGetMe: "VK: Trying to GetMe, isLoggedIn: ",
            FriendsBusy: "VK: Cannot get friends, get friends already in progress",
            GetFriends: "VK GetFriends no callback",
            GetFriendsWithCallback: "VK GetFriends with callback",
            GetFriendsInvite: "VK GetFriends invite",
            NotificationBusy: "VK: Cannot notify, notification sequence already in progress!",
            WallPostBusy: "VK: Cannot wall post, post sequence already in progress!",
            LogOut: "LogOut VK",
            LogInSuccess: "LogIn VK Success",
            LogInSuccessUserId: "LogIn VK Success, userId ",
            LogInFailed: "LogIn VK Failed"
        );

    protected override GetMeHelper GetMeHelper => _getMe;

    protected override bool IsGetMeBusy => _getMeAdapter.IsBusy || _getMe.IsBusy;

    protected override WallPostHelper PostHelper => _post;

    protected override IFriendsNotifier NotificationHelper => _notification;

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
        if (RefusedLogIn(failCallback))
            return;

        HoldLoginCallbacks(successCallback, failCallback);
        DebugLogger.StepTracking(TrackingFlow, "LogIn VK");
        Log.Info("LogIn VK , success callback " + (successCallback is null ? "null" : "exists"));
        ListenForLogin(true);
        if (Api.IsLoggedIn())
            Api.Logout();
        Api.Login(_vkScopes);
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
