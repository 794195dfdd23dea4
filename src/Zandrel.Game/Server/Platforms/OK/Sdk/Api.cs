using Zandrel.Game.OkSdk.Authorization;

namespace Zandrel.Game.OkSdk;

/// <summary>The game's calls into its OK plug-in. Each returns at once; the replies come later, as events.</summary>
public static class Api
{
    /// <summary>The plug-in's class in the app's Android part, which answers the calls below.</summary>
    public const string PluginClass = "com.oksdk.quillbeck.okandroid.OkApi";

    /// <summary>The plug-in, taken by the first <see cref="Initialize"/> and kept for the life of the process.</summary>
    static IOkPlugin? _javaClass;

    static IOkPlugin Plugin => _javaClass ?? throw new InvalidOperationException("The OK plug-in is not initialised");

    /// <summary>Only the first call of the process reaches the plug-in; later ones change nothing and get no reply.</summary>
    public static void Initialize(string appId, string appKey, string redirectUri, OkAuthType authType)
    {
        if (_javaClass is not null)
            return;
        _javaClass = Service.Get<IOkPlugin>();
        Log.Info("OK plug-in: " + PluginClass);
        _javaClass.Initialize(appId, appKey, redirectUri, authType.ToString());
    }

    public static void Login(List<string> scopes) => Plugin.Login([.. scopes]);

    public static bool HasInstance() => _javaClass is not null && _javaClass.HasInstance();

    public static bool IsLoggedIn() => Plugin.IsLoggedIn();

    public static void Logout() => Plugin.Logout();

    public static void WallPost(string json) => Plugin.WallPost(json);

    public static void SendAppNotification(string message, string usersIds) =>
        Plugin.SendAppNotification(message, usersIds);

    public static void SendAppInvite(string message, string usersIds) => Plugin.SendAppInvite(message, usersIds);

    public static void GetFriendsList() => Plugin.GetFriendsList();

    public static void GetAppFriendsList() => Plugin.GetAppFriendsList();

    public static void SendRequest(string requestName, string[] param) => Plugin.SendRequest(requestName, param);
}
