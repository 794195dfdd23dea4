namespace Zandrel.Game;

/// <summary>
/// The one registry of the player's friends. A load asks the network for the friends who play, the game server for
/// their progress, and the network again for those who can be invited; the network names the friends, the server
/// says which of them play and how far they are.
/// </summary>
public static partial class FriendsManager
{
    const string TrackingFlow = "Authorization";

    /// <summary>Every friend of the last complete load, those who play first.</summary>
    public static List<BaseFriendData> friendsList = [];

    public static List<BaseFriendData> appFriendsList = [];
    public static List<BaseFriendData> nonAppFriendsList = [];

    /// <summary>The network's own items of the friends who play, as the platform last fetched them.</summary>
    public static List<JsonNode> appFriendsForSync = [];

    public static Dictionary<int, List<FriendData>> friendsOnLevel = [];

    /// <summary>The friends by social id; the first record stored under an id stays.</summary>
    public static Dictionary<string, BaseFriendData> friendsBySocialID = [];

    /// <summary>Always empty: the server finds the friends itself.</summary>
    public static string pids = "";

    /// <summary>Whoever waits for the load under way; a load that is joined calls each of them once.</summary>
    static readonly List<Action?> friendsGetCallback = [];

    static bool isLoading;

    public static int appFriends { get; private set; }

    public static int nonAppFriends { get; private set; }

    public static bool AreFriendsLoaded => friendsList is { Count: > 0 };

    /// <summary>A guest's device, synchronized as it may be, has nobody to ask for friends.</summary>
    static bool HasSocialNetwork => PlatformCurrent.GetCurrentPlatform() is not PlatformWithoutNetwork;

    /// <summary>
    /// Loads the friends when none are loaded or <paramref name="update"/> asks for it, then calls back. A call made
    /// while a load is under way joins it rather than starting another.
    /// </summary>
    public static void Get(bool update, Action? callback)
    {
        DebugLogger.StepTracking(
            TrackingFlow,
            $"FriendsManager.Get: update {update}, AreFriendsLoaded {AreFriendsLoaded}"
        );
        friendsGetCallback.Add(callback);
        if (isLoading)
            return;
        if (AreFriendsLoaded && !update)
        {
            FirendsCallBack();
            return;
        }

        friendsList = [];
        if (!SettingsManager.IsSynchronized() || !DeviceInfo.IsNetworkAvailable() || !HasSocialNetwork)
        {
            FirendsCallBack();
            return;
        }
        isLoading = true;
        UserData.IsOnVirality(FetchAppFriends, FirendsCallBack);
    }

    /// <summary>
    /// Calls back once the load under way has ended, or at once when none is, and starts none: a network fetches one
    /// list of friends at a time, so whoever asks it for friends of its own waits for the registry's load.
    /// </summary>
    public static void AfterLoadUnderWay(Action callback)
    {
        if (isLoading)
            friendsGetCallback.Add(callback);
        else
            callback();
    }

    /// <summary>Loads the friends for a scene that shows them, unless they are loaded or cannot be.</summary>
    public static void LoadFriends()
    {
        if (SettingsManager.IsSynchronized() && DeviceInfo.IsNetworkAvailable() && !AreFriendsLoaded)
            Get(true, null);
    }

    public static BaseFriendData? GetBySocialId(string? socialId) =>
        socialId is not null ? friendsBySocialID.GetValueOrDefault(socialId) : null;

    public static bool CheckIsAppFriend(string? socialId) =>
        appFriendsForSync.Exists(item => PlatformItemId(item) == socialId);

    public static string[] GetAppFriendsSyncArray() => [.. appFriendsForSync.Select(PlatformItemId)];

    /// <summary>Forgets who is loaded, as when the player changes profile; the last lists stay for the screens.</summary>
    public static void Clear()
    {
        friendsList.Clear();
        friendsOnLevel.Clear();
        friendsBySocialID.Clear();
    }

    static string PlatformItemId(JsonNode item) =>
        (SettingsManager.IsPlatform("vk") ? item.Member("id").Member("value") : item.Member("uid")).AsText();

    static void FetchAppFriends() => Fetch(PlatformCurrent.GetFriends, OnAppFriendsDone);

    static void OnAppFriendsDone(List<JsonNode> items)
    {
        DebugLogger.StepTracking(TrackingFlow, $"FriendsManager.OnAppFriendsDone: friends {items.Count}");
        appFriendsList = ReadIndexed(items);
        RequestFriends.Get(OnFriendsGet);
    }

    static void OnFriendsGet(Request.ResponseStatus status, string? reply)
    {
        DebugLogger.StepTracking(TrackingFlow, $"FriendsManager.OnFriendsGet: status {status}, result {reply}");
        if (status != Request.ResponseStatus.READY)
        {
            Log.Error(reply ?? "");
            FirendsCallBack();
            return;
        }
        var response = Json.Parse(reply).Member("response");
        if (response is not JsonObject || response.Member("error") is not null || response.At("data.contacts") is null)
        {
            FirendsCallBack();
            return;
        }
        MergeContacts(response.At("data.contacts").Items());
        Fetch(PlatformCurrent.GetFriendsInvite, GetFriendsInviteDone);
    }

    /// <summary>
    /// The server's contacts become the app friends, with the names and avatars the network gave them. A contact
    /// list that is not an array counts as having no contacts.
    /// </summary>
    static void MergeContacts(IEnumerable<JsonNode> contacts)
    {
        friendsOnLevel.Clear();
        friendsBySocialID.Clear();
        var fromNetwork = appFriendsList.ToList();
        var fromServer = new List<BaseFriendData>();
        foreach (var contact in contacts)
        {
            var friend = new FriendData(contact);
            if (fromNetwork.Find(known => known.SocialId == friend.SocialId) is { } known)
                (friend.AvatarUrl, friend.FirstName, friend.LastName) = (
                    known.AvatarUrl,
                    known.FirstName,
                    known.LastName
                );
            fromServer.Add(friend);
            appFriendsList = fromServer;
            Index(friend);
            PlaceOnLevel(friend);
        }
    }

    static void GetFriendsInviteDone(List<JsonNode> items)
    {
        DebugLogger.StepTracking(TrackingFlow, $"FriendsManager.GetFriendsInviteDone: friends {items.Count}");
        nonAppFriendsList = ReadIndexed(items);
        OnFriendsDone();
    }

    static void OnFriendsDone()
    {
        DebugLogger.StepTracking(TrackingFlow, "FriendsManager.OnFriendsDone");
        appFriends = appFriendsList.Count;
        nonAppFriends = nonAppFriendsList.Count;
        friendsList.AddRange(appFriendsList);
        friendsList.AddRange(nonAppFriendsList);
        UserData.instance.InitializeViralityFriends(nonAppFriendsList, appFriendsList);
        FirendsCallBack();
    }

    /// <summary>Ends the load and calls everyone who waited for it, each once, in the order they asked.</summary>
    static void FirendsCallBack()
    {
        isLoading = false;
        var waiting = friendsGetCallback.ToList();
        friendsGetCallback.Clear();
        foreach (var callback in waiting)
            callback?.Invoke();
    }

    /// <summary>A platform that fails, or refuses the fetch, gives no friends rather than no answer.</summary>
    static void Fetch(Action<Action<List<JsonNode>>> fetch, Action<List<JsonNode>> done)
    {
        try
        {
            fetch(done);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            done([]);
        }
    }

    static List<BaseFriendData> ReadIndexed(List<JsonNode> items)
    {
        var friends = items.Select(item => (BaseFriendData)new FriendData(item)).ToList();
        friends.ForEach(Index);
        return friends;
    }

    static void Index(BaseFriendData friend)
    {
        if (friend.SocialId is not null)
            friendsBySocialID.TryAdd(friend.SocialId, friend);
    }
}
