using Places = Zandrel.Game.SocialFriendsTopPlayerData.Places;

namespace Zandrel.Game;

/// <summary>
/// The friends' results on a level window's level: asked of the server once the window is up, and shown as the top
/// three with the player among them; a guest who is online is offered the sign-in in their place.
/// </summary>
public abstract class SocialFriendsBaseController : Component
{
    public SocialFriendsWindowController windowController = null!;

    /// <summary>The last reply to the request for the friends' top.</summary>
    public string topsResponse = "";

    /// <summary>Set as the window goes, so that a late reply shows nothing.</summary>
    public bool onDestroyed;

    /// <summary>Shows what the reply in <see cref="topsResponse"/> holds.</summary>
    public abstract void Show();

    /// <summary>The id of the level that the panel is about; the server knows levels by id, not by their numbers.</summary>
    public abstract int GetLevelNumber();

    public void LoadTopPlayers()
    {
        if (!DeviceInfo.IsNetworkAvailable())
            return;
        RequestFriends.GetTop(GetLevelNumber().ToString(), OnTopGet);
    }

    public void OnTopGet(Request.ResponseStatus status, string? response)
    {
        if (status == Request.ResponseStatus.ERROR || onDestroyed)
            return;
        topsResponse = response ?? "";
        Show();
    }

    public void ShowTopPanel()
    {
        // Friends already served today are not suggested again by the other social screens.
        UserData.instance.InitializeViralityFriends(FriendsManager.nonAppFriendsList, FriendsManager.appFriendsList);
        if (GetPlaces() is not { } places)
            return;
        windowController.SetTopPanel();
        windowController.LoadAllItemsToTopPanel(places);
    }

    /// <summary>The top three of the reply with the player placed among them; null when there is nobody to show.</summary>
    public Dictionary<Places, SocialFriendsTopPlayerData>? GetPlaces()
    {
        if (TopEntries(reportUnreadable: true) is not { } entries)
            return null;
        var best = UserData.instance.levelStatistics.GetStatistics(GetLevelNumber())?.bestScore ?? 0;
        var places = PlacesOf(entries, best, OwnEntry(best), FriendsManager.GetBySocialId);
        return places.Count > 0 ? places : null;
    }

    /// <summary>
    /// Fills Gold, Silver and Bronze in the order of <paramref name="top"/>, the best first. The player stands above
    /// every friend with the same score, and below a shorter list when they have a score at all. Ids that are no
    /// known friend's take no place. A player whose turn comes after three friends lands beyond Bronze, unseen.
    /// </summary>
    public static Dictionary<Places, SocialFriendsTopPlayerData> PlacesOf(
        JsonArray top,
        int best,
        SocialFriendsTopPlayerData self,
        Func<string, BaseFriendData?> friendOf
    )
    {
        var places = new Dictionary<Places, SocialFriendsTopPlayerData>();
        var placed = false;
        foreach (var entry in top)
        {
            var point = PointOf(entry);
            if (!placed && point <= best)
            {
                places[(Places)places.Count] = self;
                placed = true;
            }
            var pid = entry.Member("pid").AsText();
            if (places.Count <= (int)Places.Bronze && friendOf(pid) is { } friend)
                places[(Places)places.Count] = FriendEntry(friend, point, pid);
        }
        if (best > 0 && top.Count < ChampionsPanelController.MAX_ITEMS_COUNT && !placed)
            places[(Places)places.Count] = self;
        return places;
    }

    /// <summary>A friend's "point" is text that holds a number; anything else counts as none.</summary>
    public static int PointOf(JsonNode? entry) => entry.Member("point").AsInt();

    /// <summary>The entries of the reply, best first; null for an empty, failed or unreadable reply.</summary>
    protected JsonArray? TopEntries(bool reportUnreadable = false)
    {
        if (string.IsNullOrEmpty(topsResponse))
            return null;
        var json = Json.Parse(topsResponse);
        if (json is null && reportUnreadable)
            Log.Error("GetPlaces exception: not JSON while handling topsResponse=" + topsResponse);
        return DataOf(json) is JsonArray { Count: > 0 } top ? top : null;
    }

    /// <summary>The "data" of a reply, or null when it is none, unreadable or an error.</summary>
    protected static JsonNode? DataOf(JsonNode? json)
    {
        if (json is null)
            return null;
        var body = json.Member("response");
        return body is null || body.Member("error") is not null ? null : body.Member("data");
    }

    protected override void OnFirstFrame()
    {
        onDestroyed = false;
        if (SettingsManager.IsSynchronized() || !DeviceInfo.IsNetworkAvailable())
            LoadTopPlayers();
        else
            windowController.SetAuthPanel();
    }

    protected override void OnDestroy() => onDestroyed = true;

    static SocialFriendsTopPlayerData OwnEntry(int best)
    {
        var user = UserData.instance;
        return new(
            user.firstName ?? "",
            best,
            LocaleManager.instance.GetItem("label-you"),
            user.avatar ?? "",
            SocialFriendsTopPlayerData.SelfId,
            true
        );
    }

    static SocialFriendsTopPlayerData FriendEntry(BaseFriendData friend, int point, string pid) =>
        new(
            friend.FirstName ?? "",
            point,
            LocaleManager.instance.GetItem("label-your-friend"),
            friend.AvatarUrl ?? "",
            pid,
            friend is FriendData { HasMobile: true }
        );
}
