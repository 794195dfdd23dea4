namespace Zandrel.Game.OkSdk.Listeners;

/// <summary>Turns the OK plug-in's messages into the events of <see cref="Events"/>.</summary>
public sealed class AndroidListener : PluginListener
{
    static Events Raise => Events.Instance();

    static readonly Dictionary<string, Action<string>> OkHandlers = new()
    {
        ["OnSuccess_Init"] = Logged("OnSuccess_Init", _ => Raise.CallOnSuccessInit()),
        // It carries no text, and a plug-in that cannot start is an error, not news.
        ["OnError_Init"] = _ =>
        {
            Log.Error("OnError_Init");
            Raise.CallOnErrorInit();
        },
        ["OnSuccess_Login"] = Logged("OnSuccess_Login userId:{0}", Raise.CallOnSuccessLogin),
        ["OnError_Login"] = Logged("OnError_Login error:{0}", _ => Raise.CallOnErrorLogin()),
        ["OnSuccess_WallPost"] = Logged("OnSuccess_WallPost postId:{0}", _ => Raise.CallOnSuccessWallPost()),
        ["OnError_WallPost"] = Logged("OnError_WallPost error:{0}", Raise.CallOnErrorWallPost),
        ["OnSuccess_SendNotification"] = Logged(
            "OnSuccess_SendNotification response:{0}",
            Raise.CallOnSuccessSendNotification
        ),
        ["OnError_SendNotification"] = Logged("OnError_SendNotification error:{0}", Raise.CallOnErrorSendNotification),
        ["OnSuccess_SendInvite"] = Logged("OnSuccess_SendInvite response:{0}", Raise.CallOnSuccessSendInvite),
        ["OnError_SendInvite"] = Logged("OnError_SendInvite error:{0}", Raise.CallOnErrorSendInvite),
        ["OnSuccess_GetFriendsList"] = Logged("OnSuccess_GetFriendsList:{0}", Raise.CallOnSuccessGetFriendsList),
        ["OnError_GetFriendsList"] = Logged("OnError_GetFriendsList:{0}", _ => Raise.CallOnErrorGetFriendsList()),
        ["OnSuccess_GetAppFriendsList"] = Logged(
            "OnSuccess_GetAppFriendsList:{0}",
            Raise.CallOnSuccessGetAppFriendsList
        ),
        ["OnError_GetAppFriendsList"] = Logged(
            "OnError_GetAppFriendsList:{0}",
            _ => Raise.CallOnErrorGetAppFriendsList()
        ),
        ["OnSuccess_SendRequest"] = Logged("OnSuccess_SendRequest response:{0}", Raise.CallOnSuccessSendRequest),
        ["OnError_SendRequest"] = Logged("OnError_SendRequest error:{0}", Raise.CallOnErrorSendRequest),
        ["OnInvalid_AccessToken"] = Logged("OnInvalid_AccessToken", _ => Raise.CallOnInvalidAccessToken()),
    };

    protected override IReadOnlyDictionary<string, Action<string>> Handlers => OkHandlers;

    protected override string UnreadMessageLine => "The OK plug-in sent a message that nobody reads: ";
}
