namespace Zandrel.Game.OkSdk.Listeners;

/// <summary>Logs each of the plug-in's messages and raises its event. It keeps no state.</summary>
public sealed class AndroidListener : Component, IPluginListener
{
    static Events Raise => Events.Instance();

    public void OnMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_Init":
                Log.Info("OnSuccess_Init");
                Raise.CallOnSuccessInit();
                break;
            case "OnError_Init":
                Log.Error("OnError_Init");
                Raise.CallOnErrorInit();
                break;
            case "OnSuccess_Login":
                Log.Info($"OnSuccess_Login userId:{argument}");
                Raise.CallOnSuccessLogin(argument);
                break;
            case "OnError_Login":
                Log.Info($"OnError_Login error:{argument}");
                Raise.CallOnErrorLogin();
                break;
            case "OnSuccess_WallPost":
                Log.Info($"OnSuccess_WallPost postId:{argument}");
                Raise.CallOnSuccessWallPost();
                break;
            case "OnError_WallPost":
                Log.Info($"OnError_WallPost error:{argument}");
                Raise.CallOnErrorWallPost(argument);
                break;
            default:
                OnDialogMessage(message, argument);
                break;
        }
    }

    static void OnDialogMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_SendNotification":
                Log.Info($"OnSuccess_SendNotification response:{argument}");
                Raise.CallOnSuccessSendNotification(argument);
                break;
            case "OnError_SendNotification":
                Log.Info($"OnError_SendNotification error:{argument}");
                Raise.CallOnErrorSendNotification(argument);
                break;
            case "OnSuccess_SendInvite":
                Log.Info($"OnSuccess_SendInvite response:{argument}");
                Raise.CallOnSuccessSendInvite(argument);
                break;
            case "OnError_SendInvite":
                Log.Info($"OnError_SendInvite error:{argument}");
                Raise.CallOnErrorSendInvite(argument);
                break;
            default:
                OnReadingMessage(message, argument);
                break;
        }
    }

    static void OnReadingMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_GetFriendsList":
                Log.Info($"OnSuccess_GetFriendsList:{argument}");
                Raise.CallOnSuccessGetFriendsList(argument);
                break;
            case "OnError_GetFriendsList":
                Log.Info($"OnError_GetFriendsList:{argument}");
                Raise.CallOnErrorGetFriendsList();
                break;
            case "OnSuccess_GetAppFriendsList":
                Log.Info($"OnSuccess_GetAppFriendsList:{argument}");
                Raise.CallOnSuccessGetAppFriendsList(argument);
                break;
            case "OnError_GetAppFriendsList":
                Log.Info($"OnError_GetAppFriendsList:{argument}");
                Raise.CallOnErrorGetAppFriendsList();
                break;
            default:
                OnRequestMessage(message, argument);
                break;
        }
    }

    static void OnRequestMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_SendRequest":
                Log.Info($"OnSuccess_SendRequest response:{argument}");
                Raise.CallOnSuccessSendRequest(argument);
                break;
            case "OnError_SendRequest":
                Log.Info($"OnError_SendRequest error:{argument}");
                Raise.CallOnErrorSendRequest(argument);
                break;
            case "OnInvalid_AccessToken":
                Log.Info("OnInvalid_AccessToken");
                Raise.CallOnInvalidAccessToken();
                break;
            default:
                Log.Warning($"The OK plug-in sent a message that nobody reads: {message}");
                break;
        }
    }
}
