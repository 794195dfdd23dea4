using System.Globalization;

namespace Zandrel.Game.VkSdk.Listeners;

/// <summary>Logs each of the plug-in's messages and raises its event. It keeps no state.</summary>
public sealed class AndroidListener : Component, IPluginListener
{
    static Events Raise => Events.Instance();

    public void OnMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_Login":
                Log.Info($"OnSuccess_Login userId:{argument}");
                Raise.CallOnSuccessLogin(argument);
                break;
            case "OnError_Login":
                Log.Info($"OnError_Login error:{argument}");
                Raise.CallOnErrorLogin();
                break;
            case "OnSuccess_WallPost":
                LogNumber("OnSuccess_WallPost postId:{0}", argument);
                Raise.CallOnSuccessWallPost();
                break;
            case "OnError_WallPost":
                Log.Info($"OnError_WallPost error:{argument}");
                Raise.CallOnErrorWallPost(argument);
                break;
            case "OnSuccess_AppsSendRequest":
                LogNumber("OnSuccess_AppsSendRequest requestId:{0}", argument);
                Raise.CallOnSuccessAppsSendRequest();
                break;
            case "OnError_AppsSendRequest":
                Log.Info($"OnError_AppsSendRequest error:{argument}");
                Raise.CallOnErrorAppsSendRequest(argument);
                break;
            default:
                OnReadingMessage(message, argument);
                break;
        }
    }

    /// <summary>A waiting operation ends only with its event, so a reply that is not a number must raise it too.</summary>
    static int LogNumber(string line, string argument)
    {
        if (int.TryParse(argument, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, line, number));
            return number;
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, line, argument) + " (not a whole number; read as 0)");
        return 0;
    }

    static void OnReadingMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_GetFriendsListExtended":
                Log.Info($"OnSuccess_GetFriendsListExtended:{argument}");
                Raise.CallOnSuccessGetFriendsListExtended(argument);
                break;
            case "OnError_GetFriendsListExtended":
                Log.Info($"OnError_GetFriendsListExtended:{argument}");
                Raise.CallOnErrorGetFriendsListExtended();
                break;
            case "OnSuccess_UsersGet":
                Log.Info($"OnSuccess_UsersGet response:{argument}");
                Raise.CallOnSuccessUsersGet(argument);
                break;
            case "OnError_UsersGet":
                Log.Info($"OnError_UsersGet error:{argument}");
                Raise.CallOnErrorUsersGet(argument);
                break;
            default:
                OnGroupMessage(message, argument);
                break;
        }
    }

    static void OnGroupMessage(string message, string argument)
    {
        switch (message)
        {
            case "OnSuccess_GroupsJoin":
                Raise.CallOnSuccessGroupsJoin(LogNumber("OnSuccess_GroupsJoin response:{0}", argument));
                break;
            case "OnError_GroupsJoin":
                Log.Info($"OnError_GroupsJoin error:{argument}");
                Raise.CallOnErrorGroupsJoin(argument);
                break;
            case "OnSuccess_GroupsIsMember":
                Raise.CallOnSuccessGroupsIsMember(LogNumber("OnSuccess_GroupsIsMember response:{0}", argument));
                break;
            case "OnError_GroupsIsMember":
                Log.Info($"OnError_GroupsIsMember error:{argument}");
                Raise.CallOnErrorGroupsIsMember(argument);
                break;
            case "OnExpired_AccessToken":
                Log.Info("OnExpired_AccessToken");
                Raise.CallOnExpiredAccessToken();
                break;
            default:
                Log.Warning($"The VK plug-in sent a message that nobody reads: {message}");
                break;
        }
    }
}
