namespace Zandrel.Game.OkSdk;

/// <summary>The OK plug-in's replies: those both networks share, and OK's dialogs and friend lists.</summary>
public sealed class Events : PluginEvents<Events>
{
    static Events? _instance;

    Events() { }

    public static event Action<string>? OnSuccess_SendNotification;
    public static event Action<string>? OnError_SendNotification;
    public static event Action<string>? OnSuccess_SendInvite;
    public static event Action<string>? OnError_SendInvite;
    public static event Action<string>? OnSuccess_GetFriendsList;
    public static event Action? OnError_GetFriendsList;
    public static event Action<string>? OnSuccess_GetAppFriendsList;
    public static event Action? OnError_GetAppFriendsList;
    public static event Action? OnInvalid_AccessToken;

    public static Events Instance() => _instance ??= new();

    public void CallOnSuccessSendNotification(string response) => OnSuccess_SendNotification?.Invoke(response);

    public void CallOnErrorSendNotification(string error) => OnError_SendNotification?.Invoke(error);

    public void CallOnSuccessSendInvite(string response) => OnSuccess_SendInvite?.Invoke(response);

    public void CallOnErrorSendInvite(string error) => OnError_SendInvite?.Invoke(error);

    public void CallOnSuccessGetFriendsList(string response) => OnSuccess_GetFriendsList?.Invoke(response);

    public void CallOnErrorGetFriendsList() => OnError_GetFriendsList?.Invoke();

    public void CallOnSuccessGetAppFriendsList(string response) => OnSuccess_GetAppFriendsList?.Invoke(response);

    public void CallOnErrorGetAppFriendsList() => OnError_GetAppFriendsList?.Invoke();

    public void CallOnInvalidAccessToken() => OnInvalid_AccessToken?.Invoke();
}
