namespace Zandrel.Game.OkSdk;

/// <summary>
/// The plug-in's replies, one event each. An operation subscribes right before its call and unsubscribes at its
/// first reply; handlers run in the order in which they subscribed.
/// </summary>
public sealed class Events
{
    static Events? _instance;

    Events() { }

    public static event Action? OnSuccess_Init;
    public static event Action? OnError_Init;
    public static event Action<string>? OnSuccess_Login;
    public static event Action? OnError_Login;
    public static event Action? OnSuccess_WallPost;
    public static event Action<string>? OnError_WallPost;
    public static event Action<string>? OnSuccess_SendNotification;
    public static event Action<string>? OnError_SendNotification;
    public static event Action<string>? OnSuccess_SendInvite;
    public static event Action<string>? OnError_SendInvite;
    public static event Action<string>? OnSuccess_GetFriendsList;
    public static event Action? OnError_GetFriendsList;
    public static event Action<string>? OnSuccess_GetAppFriendsList;
    public static event Action? OnError_GetAppFriendsList;
    public static event Action<string>? OnSuccess_SendRequest;
    public static event Action<string>? OnError_SendRequest;
    public static event Action? OnInvalid_AccessToken;

    // The plug-in of this build sends none of these; they stay for the replies of its other calls.
    public static event Action? OnSuccess_Order;
    public static event Action? OnError_Order;
    public static event Action? OnCancel_Order;
    public static event Action<int>? OnChanged_Settings;
    public static event Action? OnCancel_Settings;
    public static event Action? OnClosed_InviteBox;
    public static event Action<int>? OnSuccess_GetAppPermissions;
    public static event Action? OnError_GetAppPermissions;

    public static Events Instance() => _instance ??= new();

    public void CallOnSuccessInit() => OnSuccess_Init?.Invoke();

    public void CallOnErrorInit() => OnError_Init?.Invoke();

    public void CallOnSuccessLogin(string userId) => OnSuccess_Login?.Invoke(userId);

    public void CallOnErrorLogin() => OnError_Login?.Invoke();

    public void CallOnSuccessWallPost() => OnSuccess_WallPost?.Invoke();

    public void CallOnErrorWallPost(string error) => OnError_WallPost?.Invoke(error);

    public void CallOnSuccessSendNotification(string response) => OnSuccess_SendNotification?.Invoke(response);

    public void CallOnErrorSendNotification(string error) => OnError_SendNotification?.Invoke(error);

    public void CallOnSuccessSendInvite(string response) => OnSuccess_SendInvite?.Invoke(response);

    public void CallOnErrorSendInvite(string error) => OnError_SendInvite?.Invoke(error);

    public void CallOnSuccessGetFriendsList(string response) => OnSuccess_GetFriendsList?.Invoke(response);

    public void CallOnErrorGetFriendsList() => OnError_GetFriendsList?.Invoke();

    public void CallOnSuccessGetAppFriendsList(string response) => OnSuccess_GetAppFriendsList?.Invoke(response);

    public void CallOnErrorGetAppFriendsList() => OnError_GetAppFriendsList?.Invoke();

    public void CallOnSuccessSendRequest(string response) => OnSuccess_SendRequest?.Invoke(response);

    public void CallOnErrorSendRequest(string error) => OnError_SendRequest?.Invoke(error);

    public void CallOnInvalidAccessToken() => OnInvalid_AccessToken?.Invoke();

    public void CallOnSuccessOrder() => OnSuccess_Order?.Invoke();

    public void CallOnErrorOrder() => OnError_Order?.Invoke();

    public void CallOnCancelOrder() => OnCancel_Order?.Invoke();

    public void CallOnChangedSettings(int settings) => OnChanged_Settings?.Invoke(settings);

    public void CallOnCancelSettings() => OnCancel_Settings?.Invoke();

    public void CallOnClosedInviteBox() => OnClosed_InviteBox?.Invoke();

    public void CallOnSuccessGetAppPermissions(int permissions) => OnSuccess_GetAppPermissions?.Invoke(permissions);

    public void CallOnErrorGetAppPermissions() => OnError_GetAppPermissions?.Invoke();
}
