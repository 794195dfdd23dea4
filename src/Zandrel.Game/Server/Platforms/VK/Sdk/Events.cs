namespace Zandrel.Game.VkSdk;

/// <summary>
/// The plug-in's replies, one event each. An operation subscribes right before its call and unsubscribes at its
/// first reply; handlers run in the order in which they subscribed.
/// </summary>
public sealed class Events
{
    static Events? _instance;

    Events() { }

    public static event Action<string>? OnSuccess_Login;
    public static event Action? OnError_Login;
    public static event Action? OnSuccess_WallPost;
    public static event Action<string>? OnError_WallPost;
    public static event Action? OnSuccess_AppsSendRequest;
    public static event Action<string>? OnError_AppsSendRequest;
    public static event Action<string>? OnSuccess_GetFriendsListExtended;
    public static event Action? OnError_GetFriendsListExtended;
    public static event Action<string>? OnSuccess_UsersGet;
    public static event Action<string>? OnError_UsersGet;
    public static event Action<int>? OnSuccess_GroupsJoin;
    public static event Action<string>? OnError_GroupsJoin;
    public static event Action<int>? OnSuccess_GroupsIsMember;
    public static event Action<string>? OnError_GroupsIsMember;
    public static event Action? OnExpired_AccessToken;

    // The plug-in of this build sends none of these; they stay for the replies of its other calls.
    public static event Action? OnSuccess_Init;
    public static event Action? OnError_Init;
    public static event Action? OnSuccess_Order;
    public static event Action? OnError_Order;
    public static event Action? OnCancel_Order;
    public static event Action<int>? OnChanged_Settings;
    public static event Action? OnCancel_Settings;
    public static event Action? OnClosed_InviteBox;
    public static event Action<int>? OnSuccess_GetAppPermissions;
    public static event Action? OnError_GetAppPermissions;
    public static event Action<string>? OnSuccess_SendRequest;
    public static event Action<string>? OnError_SendRequest;

    public static Events Instance() => _instance ??= new();

    public void CallOnSuccessLogin(string userId) => OnSuccess_Login?.Invoke(userId);

    public void CallOnErrorLogin() => OnError_Login?.Invoke();

    public void CallOnSuccessWallPost() => OnSuccess_WallPost?.Invoke();

    public void CallOnErrorWallPost(string error) => OnError_WallPost?.Invoke(error);

    public void CallOnSuccessAppsSendRequest() => OnSuccess_AppsSendRequest?.Invoke();

    public void CallOnErrorAppsSendRequest(string error) => OnError_AppsSendRequest?.Invoke(error);

    public void CallOnSuccessGetFriendsListExtended(string response) =>
        OnSuccess_GetFriendsListExtended?.Invoke(response);

    public void CallOnErrorGetFriendsListExtended() => OnError_GetFriendsListExtended?.Invoke();

    public void CallOnSuccessUsersGet(string response) => OnSuccess_UsersGet?.Invoke(response);

    public void CallOnErrorUsersGet(string error) => OnError_UsersGet?.Invoke(error);

    public void CallOnSuccessGroupsJoin(int result) => OnSuccess_GroupsJoin?.Invoke(result);

    public void CallOnErrorGroupsJoin(string error) => OnError_GroupsJoin?.Invoke(error);

    public void CallOnSuccessGroupsIsMember(int result) => OnSuccess_GroupsIsMember?.Invoke(result);

    public void CallOnErrorGroupsIsMember(string error) => OnError_GroupsIsMember?.Invoke(error);

    public void CallOnExpiredAccessToken() => OnExpired_AccessToken?.Invoke();

    public void CallOnSuccessInit() => OnSuccess_Init?.Invoke();

    public void CallOnErrorInit() => OnError_Init?.Invoke();

    public void CallOnSuccessOrder() => OnSuccess_Order?.Invoke();

    public void CallOnErrorOrder() => OnError_Order?.Invoke();

    public void CallOnCancelOrder() => OnCancel_Order?.Invoke();

    public void CallOnChangedSettings(int settings) => OnChanged_Settings?.Invoke(settings);

    public void CallOnCancelSettings() => OnCancel_Settings?.Invoke();

    public void CallOnClosedInviteBox() => OnClosed_InviteBox?.Invoke();

    public void CallOnSuccessGetAppPermissions(int permissions) => OnSuccess_GetAppPermissions?.Invoke(permissions);

    public void CallOnErrorGetAppPermissions() => OnError_GetAppPermissions?.Invoke();

    public void CallOnSuccessSendRequest(string response) => OnSuccess_SendRequest?.Invoke(response);

    public void CallOnErrorSendRequest(string error) => OnError_SendRequest?.Invoke(error);
}
