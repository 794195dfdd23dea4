/*
 * Relays each plug-in reply to whoever has subscribed to the matching static event.
 * AndroidListener calls a CallOn method on the single instance, which raises its event within that
 * same call; with no subscriber the reply is dropped. The events are static, so a subscriber stays
 * attached until it removes itself, and the helpers and adapters subscribe just before a request
 * and let go when it ends.
 */
namespace Zandrel.Game.VkSdk;

/// <summary>
/// The VK plug-in's replies: those both networks share, and VK's requests, friend lists, profile and groups. VK's
/// plug-in needs no initialisation and runs no named requests, so it never sends those shared replies.
/// </summary>
public sealed class Events : PluginEvents<Events>
{
    static Events? _instance;

    Events() { }

    public static event Action? OnSuccess_AppsSendRequest;
    public static event Action<string>? OnError_AppsSendRequest;
    public static event Action<string>? OnSuccess_GetFriendsListExtended;
    /// <summary>
    /// Carries no text: AndroidListener logs the plug-in's message and raises this without it.
    /// </summary>
    public static event Action? OnError_GetFriendsListExtended;
    public static event Action<string>? OnSuccess_UsersGet;
    public static event Action<string>? OnError_UsersGet;
    /// <summary>
    /// VKGroupHelper takes 1 as yes and any other number as no; an unreadable reply arrives as 0.
    /// </summary>
    public static event Action<int>? OnSuccess_GroupsJoin;
    public static event Action<string>? OnError_GroupsJoin;
    public static event Action<int>? OnSuccess_GroupsIsMember;
    public static event Action<string>? OnError_GroupsIsMember;
    public static event Action? OnExpired_AccessToken;

    /// <summary>
    /// The constructor is private, so other classes reach the events' raising methods through this
    /// one instance, made on the first call.
    /// </summary>
    public static Events Instance() => _instance ??= new();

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
}
