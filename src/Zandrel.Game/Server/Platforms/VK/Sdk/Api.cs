namespace Zandrel.Game.VkSdk;

/// <summary>The game's calls into its VK plug-in. Each returns at once; the replies come later, as events.</summary>
public static class Api
{
    /// <summary>The plug-in, found when the bridge is first used and kept for the life of the process.</summary>
    static IVkPlugin _vkApiWrapperClass => field ??= Service.Get<IVkPlugin>();

    /// <summary>The plug-in needs no initialisation, so the arguments go nowhere.</summary>
    public static void Initialize(int appId, string apiVersion) { }

    public static void AddTokenExpiredHandler() => _vkApiWrapperClass.AddTokenExpiredHandler();

    public static void RemoveTokenExpiredHandler() => _vkApiWrapperClass.RemoveTokenExpiredHandler();

    public static void Login(List<EVKScope> scopes) =>
        _vkApiWrapperClass.Login([.. scopes.Select(static scope => (int)scope)]);

    public static bool IsLoggedIn() => _vkApiWrapperClass.IsLoggedIn();

    public static void Logout() => _vkApiWrapperClass.Logout();

    public static void WallPost(string ownerId, string message, string urlLink, string photoLink) =>
        _vkApiWrapperClass.WallPost(ownerId, message, urlLink, photoLink);

    public static void AppsSendRequest(string userId, string text, EAppsSendRequestType type, string name) =>
        _vkApiWrapperClass.AppsSendRequest(userId, text, type.ToString(), name);

    public static void GetFriendsListExtended(
        List<EUsersFields> fields,
        int count,
        int offset,
        EAppsGetFriendsListType type
    ) => _vkApiWrapperClass.AppsGetFriendsListExtended(count, offset, type.ToString(), Names(fields));

    public static void UsersGet(List<EUsersFields> fields) => _vkApiWrapperClass.UsersGet(Names(fields));

    public static void GroupsJoin(string groupId) => _vkApiWrapperClass.GroupsJoin(groupId);

    public static void GroupsIsMember(string groupIdOrShortName, string userId) =>
        _vkApiWrapperClass.GroupsIsMember(groupIdOrShortName, userId);

    static string[] Names(List<EUsersFields> fields) => [.. fields.Select(static field => field.ToString())];
}
