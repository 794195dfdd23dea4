namespace Zandrel.Platform;

/// <summary>
/// The VK network's plug-in. Every call returns at once; a call that talks to the network is answered later by
/// exactly one success or one error message to the object "VkSdkListener" (see <see cref="PluginMessages"/>). The
/// names of the replies are "OnSuccess_" or "OnError_" and the call's name, such as "OnSuccess_UsersGet".
/// </summary>
public interface IVkPlugin
{
    /// <summary>
    /// Signs in with the permissions asked for: a sign-in still held is given back at once, else the player is asked.
    /// Success carries the user id.
    /// </summary>
    /// <param name="scopes">The numbers of the permissions asked for.</param>
    void Login(int[] scopes);

    /// <summary>True while the plug-in holds a signed-in session, also one from an earlier run.</summary>
    bool IsLoggedIn();

    void Logout();

    /// <summary>Success carries the post's id, a decimal integer.</summary>
    void WallPost(string ownerId, string message, string urlLink, string photoLink);

    /// <summary>Success carries the request's id, a decimal integer.</summary>
    /// <param name="type">"INVITE" or "REQUEST".</param>
    void AppsSendRequest(string userId, string text, string type, string name);

    /// <summary>Success carries a JSON object: "count" and "items", the user objects with the fields asked for.</summary>
    /// <param name="type">"REQUEST" for the friends who use the app, "INVITE" for the others.</param>
    /// <param name="fields">Names such as "SEX", "PHOTO_50", "HAS_MOBILE".</param>
    void AppsGetFriendsListExtended(int count, int offset, string type, string[] fields);

    /// <summary>Success carries a JSON array whose first element is the signed-in user.</summary>
    void UsersGet(string[] fields);

    /// <summary>Success carries 1 when the player has joined the group.</summary>
    void GroupsJoin(string groupId);

    /// <summary>Success carries 1 when the user is a member of the group.</summary>
    void GroupsIsMember(string groupIdOrShortName, string userId);

    /// <summary>After this, a lapsed session is reported by the message "OnExpired_AccessToken".</summary>
    void AddTokenExpiredHandler();

    void RemoveTokenExpiredHandler();
}
