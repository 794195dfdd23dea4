namespace Zandrel.Game;

/// <summary>
/// The friends' results on a won level, and the news beneath the window of how this play stands against them: first
/// place, a friend's score beaten, or a friend passed on the map. The share posts that news to a wall.
/// </summary>
public sealed class LevelWinSocialFriendsController : SocialFriendsBaseController
{
    /// <summary>
    /// The share's title of a level, with its number in place of "{level}". It is not the start window's heading:
    /// that one asks whether the player is ready and leaves the number to its own row, while a post needs the number.
    /// </summary>
    const string ShareTitleKey = "level-share-title";

    public LevelWinFadingPartController fadingController = null!;
    public Node bestPanel = null!;
    public Node scoreOutrunPanel = null!;
    public Node levelOutrunPanel = null!;
    public LevelWinLevelIdController _fadingPartLevelId = null!;

    public bool isFirstPlace;
    public bool isOutranFriendByScore;
    public bool isOutranFriendByLevel;
    public string outrunFriendId = "";
    public string wallPicture = "";

    LevelData? _levelData;

    /// <summary>The finished level, taken once from the window, which holds it.</summary>
    public LevelData levelData =>
        _levelData ??=
            ((LevelWinWindowController)windowController).LevelData
            ?? throw new InvalidOperationException("The win window holds no level");

    public override int GetLevelNumber() => levelData.levelLib.id;

    public override void Show()
    {
        ShowTopPanel();
        ShowResult();
    }

    public void ShowResult()
    {
        if (TopEntries() is not { } top)
            return;
        isFirstPlace = FriendsManager.CheckIfBestOnLevel(levelData.score, top) is not null;
        _fadingPartLevelId.LoadLevelId();
        if (isFirstPlace)
            ShowFirstPlace();
        else if (DeviceInfo.IsNetworkAvailable())
            RequestFriends.GetOutrun(GetLevelNumber(), levelData.score, OnScoreOutrunGet);
    }

    public void OnScoreOutrunGet(Request.ResponseStatus status, string? response)
    {
        isOutranFriendByScore = false;
        if (status == Request.ResponseStatus.ERROR || onDestroyed)
            return;
        var json = Json.Parse(response);
        if (json?.Member("response") is not { } body || body.Member("error") is not null)
            return;
        var data = body.Member("data");
        if (data is JsonArray { Count: 0 })
        {
            checkOutranByLevel();
            return;
        }

        var point = PointOf(data);
        outrunFriendId = data.Member("pid").AsText();
        if (FriendsManager.GetBySocialId(outrunFriendId) is not { } friend)
        {
            checkOutranByLevel();
            return;
        }
        isOutranFriendByScore = true;
        fadingController.ShowFriendsScoreOutrun();
        LoadDataToFadingPart(scoreOutrunPanel, Winner, GetDataForYourself());
        LoadDataToFadingPart(scoreOutrunPanel, Loser, GetDataForFriend(friend, point));
    }

    public void checkOutranByLevel()
    {
        isOutranFriendByLevel = false;
        if (FriendsManager.GetOutrunnedByLevelFriend() is not { } friend || onDestroyed)
            return;
        outrunFriendId = friend.SocialId ?? "";
        fadingController.ShowFriendsLevelOutrun();
        LoadDataToFadingPart(levelOutrunPanel, Winner, GetDataForYourself());
        LoadDataToFadingPart(levelOutrunPanel, Loser, GetDataForFriend(friend));
        isOutranFriendByLevel = true;
    }

    /// <summary>Fills the child <paramref name="place"/> of a panel: its "Name", "Score" and "Avatar"'s "Photo".</summary>
    public static void LoadDataToFadingPart(Node panelTransform, string place, SocialFriendsTopPlayerData playerData)
    {
        var child = panelTransform.Child(place);
        if (child.FindChild("Name")?.Find<Label>() is { } name)
        {
            name.Text = playerData.name;
            name.Node.Find<LabelTranslator>()?.FontChange();
            name.CheckTextHasNotSupportedSymbols(playerData.youOrFriendText);
        }
        child.FindChild("Score")?.Find<Label>()?.Text = Digits.Grouped(playerData.score);
        if (child.FindChild("Avatar/Photo")?.Find<DownloadTexTop>() is { } photo)
        {
            photo.url = playerData.avatarURL;
            // The picture loads as its node comes active, which it may be already.
            photo.Node.SetActive(false);
            photo.Node.SetActive(true);
        }
    }

    public SocialFriendsTopPlayerData GetDataForYourself()
    {
        var user = UserData.instance;
        return new(
            user.firstName ?? "",
            levelData.score,
            LocaleManager.instance.GetItem("label-you"),
            user.avatar ?? "",
            "",
            false
        );
    }

    public static SocialFriendsTopPlayerData GetDataForFriend(BaseFriendData bestFriendData, int score) =>
        new(
            bestFriendData.FirstName ?? "",
            score,
            LocaleManager.instance.GetItem("label-your-friend"),
            bestFriendData.AvatarUrl ?? "",
            "",
            false
        );

    public static SocialFriendsTopPlayerData GetDataForFriend(BaseFriendData bestFriendData) =>
        GetDataForFriend(bestFriendData, 0);

    /// <summary>Posts the news of this win to a wall: the player's own, or that of the friend who was beaten.</summary>
    public void ShareWithFriends() => UserData.IsOnVirality(PostToWall);

    const string Winner = "Winner";

    // The name under which the template keeps the beaten friend's place.
    const string Loser = "Looser";

    void ShowFirstPlace()
    {
        fadingController.ShowFirstPlace();
        var places = GetPlaces() ?? [];
        foreach (var place in Enum.GetValues<SocialFriendsTopPlayerData.Places>())
        {
            var child = bestPanel.Child(place.ToString());
            child.SetActive(places.ContainsKey(place));
            if (places.TryGetValue(place, out var data))
                LoadDataToFadingPart(bestPanel, place.ToString(), data);
        }
    }

    void PostToWall()
    {
        var level = levelData.levelLib;
        var (kind, macros, owner) = ChooseWallPost(level, ShareTitle(level));
        if (ViralityLibrary.instance.GetByType(kind) is not { } item)
            return;
        var text = LocaleManager.instance.ReplaceMacrosItem(item.wallMessage, macros);
        wallPicture = SettingsManager.IsPlatform(PlatformVK.NAME) ? item.mobile_wall_picture_id : item.wall_picture;
        PlatformCurrent.WallPost([owner, text, wallPicture, ShareLink], null);
    }

    /// <summary>The first news that holds picks the kind of post, its macros and whose wall it goes on.</summary>
    (int Kind, string?[] Macros, string Owner) ChooseWallPost(LevelLibItem level, string title)
    {
        var number = level.dotID.ToString();
        var score = levelData.score.ToString();
        var self = SettingsManager.GetId();
        var friendName = FriendsManager.GetBySocialId(outrunFriendId)?.FirstName ?? "";
        if (isFirstPlace)
            return (
                ViralityLibrary.TYPE_FIRST_PLACE_ON_POINTS,
                [Macros.LEVEL_TITLE, title, Macros.USER_LEVEL, title, Macros.LEVEL_NUM, number],
                self
            );
        if (isOutranFriendByScore)
            return (
                ViralityLibrary.TYPE_RECORD_FRIEND_EXCEEDED,
                [
                    Macros.LEVEL_TITLE,
                    title,
                    Macros.USER_LEVEL,
                    title,
                    Macros.FRIEND_NAME,
                    friendName,
                    Macros.USER_LEVEL_NUM,
                    number,
                    Macros.LEVEL_NUM,
                    number,
                ],
                outrunFriendId
            );
        if (isOutranFriendByLevel)
            return (
                ViralityLibrary.TYPE_EXCESS_ON_MAP,
                [Macros.FRIEND_NAME, friendName, Macros.LEVEL_NUM, number],
                outrunFriendId
            );
        var kind =
            level.GetCompleteStarsCount(levelData.score) > 2
                ? ViralityLibrary.TYPE_FINISH_3_STARS_LEVEL
                : ViralityLibrary.TYPE_LEVEL_COMPLETED;
        return (kind, [Macros.LEVEL_TITLE, title, Macros.USER_LEVEL, title, Macros.USER_SCORE, score], self);
    }

    /// <summary>The level by the number the map shows, and a partner's campaign by its name.</summary>
    static string ShareTitle(LevelLibItem level)
    {
        var texts = LocaleManager.instance;
        var title = texts.GetItem(ShareTitleKey).Replace("{level}", level.dotID.ToString());
        if (IntegrationLibrary.instance.GetIntegrationByLevel(level.id) is { } campaign)
            title += " \"" + texts.GetItem(campaign.title) + "\"";
        return title;
    }

    /// <summary>The game's group on VK, its page on OK.</summary>
    static string ShareLink =>
        AppSettings.Text(SettingsManager.IsPlatform(PlatformVK.NAME) ? "social.vk.shareLink" : "social.ok.shareLink");
}
