using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Game;

/// <summary>
/// Everything the game keeps about the player. Time stamps are seconds on the local wall clock unless a field says
/// otherwise.
/// </summary>
public sealed partial class UserData
{
    const string NoSocialId = "0";
    const string DefaultName = "Quillbeck";
    const string AdminType = "admin";

    public static readonly UserData instance = new();

    // Init replaces these records: read them from here each time instead of keeping them.
    public PlayerLifeData life;
    public PlayerMoneyData money;
    public LevelStatisticsData levelStatistics;
    public PlayerTutorialData tutorial;
    public UserVideoAdsData userVideoAds;
    public UserCatchMeData catchMe;

    // The account, as the game server knows it.
    public string? uid;
    public string? socialUID;
    public string? outerId;
    public string? type;
    public string? name;
    public bool paid;
    public int paidSum;
    public bool justRegister;
    public long RegisterTime;
    public bool isFirstRunVK;
    public string? AdvertisingId;

    /// <summary>The server's own count of sessions, which every request echoes. Not <see cref="SessionID"/>.</summary>
    public int session;

    // The player, as the social network knows them.
    public string? firstName;
    public string? lastName;
    public string? bdate;
    public int age;
    public string? sex;
    public string? country;
    public string? city;
    public string? avatar;

    // Local notifications.
    public bool mainNotification;
    public bool liveNotification;
    public bool newsNotification;
    public bool specialNotification;
    public bool postsNotification;
    public bool notificationAllowDone;
    public bool showNotificationWindow;
    public int lastShowNotification;

    // What the player has already been asked.
    public bool showRateApp;
    public int lastShowRateApp;
    public bool feedbackSended;
    public bool privacyAccept;
    public bool showAttWindow;

    // Where the map was left.
    public int iLastLevelOpenedFromMap;
    public MapLastPosition? lastCamPosition;

    UserData() => Init();

    [AllowNull]
    public string socialID
    {
        get;
        set
        {
            field = value ?? NoSocialId;
            Log.Info($"=== Setting up social id to: {value}");
        }
    } = NoSocialId;

    public string fullName => $"{firstName} {lastName}";

    public bool IsAdmin => type == AdminType;

    /// <summary>The level to play next, or null when the catalog has no such level or is not loaded yet.</summary>
    public LevelLibItem? CurrentUnlockedLevel
    {
        get
        {
            if (LevelLibrary.instance is not null)
                return LevelLibrary.instance.GetItem(levelStatistics.currentLevel);
            Log.Warning("Current Unlocked Level: the level catalog is not loaded");
            return null;
        }
    }

    public string GetLevelStatistics() => levelStatistics.ToAuthorizeJson();

    /// <summary>Starts over as a new player. Who they are, what they agreed to and one-time gifts are kept.</summary>
    [MemberNotNull(nameof(life), nameof(money), nameof(levelStatistics))]
    [MemberNotNull(nameof(tutorial), nameof(catchMe), nameof(userVideoAds))]
    public void Init()
    {
        life = new();
        money = new();
        boosts = [];
        buffs = [];
        levelStatistics = new();
        tutorial = new();
        catchMe = new();
        userVideoAds = new();

        name = DefaultName;
        RegisterTime = 0;
        iLastLevelOpenedFromMap = 1;
        isAuthenticated = isAuthDeclined = false;

        ResetSocialState();
        ResetClocks();
        ResetOffers();
        ResetPrompts();
    }

    void ResetPrompts()
    {
        mainNotification = liveNotification = newsNotification = specialNotification = postsNotification = true;
        showRateApp = true;
        showNotificationWindow = feedbackSended = false;
        lastShowNotification = lastShowRateApp = 0;
        Main.dailyBonusShown = Main.feedBackShow = false;
    }
}
