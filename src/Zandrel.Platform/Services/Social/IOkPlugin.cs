namespace Zandrel.Platform;

/// <summary>
/// The OK network's plug-in. Every call returns at once; a call that talks to the network is answered later by
/// exactly one success or one error message to the object "OkSdkListiner" (see <see cref="PluginMessages"/>). OK
/// often nests JSON inside strings: a member "result" may hold the text of an array rather than the array.
/// </summary>
public interface IOkPlugin
{
    /// <summary>Answered by "OnSuccess_Init" or "OnError_Init", neither with a text.</summary>
    /// <param name="authType">"NATIVE_SSO", "WEBVIEW_OAUTH" or "ANY".</param>
    void Initialize(string appId, string appKey, string redirectUri, string authType);

    /// <summary>
    /// Signs in with the permissions asked for: a sign-in still held is given back at once, else the player is asked.
    /// Success carries the user id.
    /// </summary>
    void Login(string[] scopes);

    /// <summary>Whether the plug-in has been initialised.</summary>
    bool HasInstance();

    /// <summary>True while the plug-in holds a sign-in, also one from an earlier run.</summary>
    bool IsLoggedIn();

    void Logout();

    /// <summary>Success carries the post's id.</summary>
    void WallPost(string json);

    /// <summary>Success carries a JSON object: "code" ("CANCELLED" when the dialog was closed) and "selected".</summary>
    /// <param name="usersIds">The ids joined with ",".</param>
    void SendAppNotification(string message, string usersIds);

    /// <inheritdoc cref="SendAppNotification"/>
    void SendAppInvite(string message, string usersIds);

    /// <summary>Success carries the ids of all the player's friends: an array, or an object whose "result" holds it.</summary>
    void GetFriendsList();

    /// <summary>Success carries a JSON object whose "uids" are the ids of the friends who use the app.</summary>
    void GetAppFriendsList();

    /// <summary>Runs a method of the network's API by name. Success carries its JSON reply.</summary>
    /// <param name="param">Parameter names and values, alternating.</param>
    void SendRequest(string requestName, string[] param);
}
