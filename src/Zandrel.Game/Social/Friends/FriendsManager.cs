namespace Zandrel.Game;

// TODO: the friends registry.
public static partial class FriendsManager
{
    public static List<BaseFriendData> nonAppFriendsList = [];
    public static List<BaseFriendData> appFriendsList = [];
    public static List<BaseFriendData> friendsList = [];
    public static List<JsonNode> appFriendsForSync = [];
    public static string pids = "";

    /// <summary>Where the friends invited lately are kept, under the data folder.</summary>
    public const string InviteLimitPath = "/VK_NOTIFICATION/invite.dat";

    /// <summary>When each friend, by social id, was last invited.</summary>
    public static Dictionary<string, int> friendsInviteLimit = [];

    // TODO: write the invite limits, a count and then each friend's id and time stamp; nothing when there are none.
    public static void WriteDicToFile(Dictionary<string, int> dictionary, string path) { }

    public static void Get(bool force, Action? callback) => callback?.Invoke();

    public static string[] GetAppFriendsSyncArray() =>
        [.. appFriendsForSync.Select(item => item.At(SettingsManager.IsPlatform("vk") ? "id.value" : "uid").AsText())];

    public static void LoadFriends() { }

    /// <summary>Forgets every friend, as when the player leaves the account.</summary>
    public static void Clear()
    {
        nonAppFriendsList.Clear();
        appFriendsList.Clear();
        friendsList.Clear();
        appFriendsForSync.Clear();
        pids = "";
    }

    // TODO: the daily limit of requests to friends; until it is kept, no request is ever over it.
    public static bool CheckRequestLimitExceeded() => false;
}
