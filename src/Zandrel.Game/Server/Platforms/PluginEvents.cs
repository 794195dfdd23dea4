namespace Zandrel.Game;

/// <summary>
/// The replies that both networks' plug-ins can send, one event each; a network's own class adds the rest. Each
/// network has its own set of these events, since each closes this class over itself. An operation subscribes right
/// before its call and unsubscribes at its first reply; handlers run in the order in which they subscribed.
/// </summary>
public abstract class PluginEvents<TNetwork>
    where TNetwork : PluginEvents<TNetwork>
{
    public static event Action? OnSuccess_Init;
    public static event Action? OnError_Init;
    public static event Action<string>? OnSuccess_Login;
    public static event Action? OnError_Login;
    public static event Action? OnSuccess_WallPost;
    public static event Action<string>? OnError_WallPost;
    public static event Action<string>? OnSuccess_SendRequest;
    public static event Action<string>? OnError_SendRequest;

    // The plug-ins of this build send none of these; they stay for the replies of their other calls.
    public static event Action? OnSuccess_Order;
    public static event Action? OnError_Order;
    public static event Action? OnCancel_Order;
    public static event Action<int>? OnChanged_Settings;
    public static event Action? OnCancel_Settings;
    public static event Action? OnClosed_InviteBox;
    public static event Action<int>? OnSuccess_GetAppPermissions;
    public static event Action? OnError_GetAppPermissions;

    public void CallOnSuccessInit() => OnSuccess_Init?.Invoke();

    public void CallOnErrorInit() => OnError_Init?.Invoke();

    public void CallOnSuccessLogin(string userId) => OnSuccess_Login?.Invoke(userId);

    public void CallOnErrorLogin() => OnError_Login?.Invoke();

    public void CallOnSuccessWallPost() => OnSuccess_WallPost?.Invoke();

    public void CallOnErrorWallPost(string error) => OnError_WallPost?.Invoke(error);

    public void CallOnSuccessSendRequest(string response) => OnSuccess_SendRequest?.Invoke(response);

    public void CallOnErrorSendRequest(string error) => OnError_SendRequest?.Invoke(error);

    public void CallOnSuccessOrder() => OnSuccess_Order?.Invoke();

    public void CallOnErrorOrder() => OnError_Order?.Invoke();

    public void CallOnCancelOrder() => OnCancel_Order?.Invoke();

    public void CallOnChangedSettings(int settings) => OnChanged_Settings?.Invoke(settings);

    public void CallOnCancelSettings() => OnCancel_Settings?.Invoke();

    public void CallOnClosedInviteBox() => OnClosed_InviteBox?.Invoke();

    public void CallOnSuccessGetAppPermissions(int permissions) => OnSuccess_GetAppPermissions?.Invoke(permissions);

    public void CallOnErrorGetAppPermissions() => OnError_GetAppPermissions?.Invoke();
}
