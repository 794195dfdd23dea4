namespace Zandrel.Tests;

/// <summary>The least that the profile needs around it: a few catalogs, and the objects that live with the game.</summary>
static class ProfileRig
{
    public const int LastLevel = 10;
    public const int BonusLevel = 101;
    public const int AdvertisingLevel = 201;
    public const int MaxLifeBuff = 1;
    public const int HourBuff = 11;

    public static UserData User => UserData.instance;

    /// <summary>Runs a script on a new device with the rig in place.</summary>
    public static void WithProfile(Action<GameDriver> script, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        device.WithProfile(script);
    }

    public static void WithProfile(this Device device, Action<GameDriver> script) =>
        device.LaunchBare(game =>
        {
            SetUp(game);
            script(game);
        });

    public static void SetUp(GameDriver game)
    {
        game.LoadCatalogs();
        UseSmallCatalogs();
        new Node("Library").Add<LibraryManager>();
        new Node("Windows").Add<WindowsManager>();
        new Node("Main").Add<Main>().Node.Add<CloudDelegate>();
        game.Step();
    }

    /// <summary>Scores of 100, 200 and 300 earn one, two and three stars on every level.</summary>
    public static void Win(int level, int score = 100) =>
        User.levelStatistics.AddCompletionResult(LevelLibrary.instance[level], score);

    public static void WinUpTo(int level)
    {
        for (var id = 1; id <= level; id++)
            Win(id);
    }

    public static void SwitchToAccount(string id = "77")
    {
        SettingsManager.SetPlatform("vk");
        SettingsManager.SetId(User.socialID = id);
    }

    /// <summary>Syncs with the sandbox's server, as every start of the game does.</summary>
    public static void Sync(GameDriver game)
    {
        var isDone = false;
        PlatformCurrent.Sync((_, _) => isDone = true, _ => throw game.Failure("The sync failed"));
        game.RunUntil(() => isDone);
    }

    public static JsonObject Object(string json) => JsonNode.Parse(json)!.AsObject();

    public static JsonObject Document() => Object(User.MakeJsonData());

    /// <summary>Replaces the catalogs that the profile reads, so that no test here depends on the shipped numbers.</summary>
    static void UseSmallCatalogs()
    {
        new Controls { viralitySendMaxCount = 3, isOnVirality = true }.Init();
        new LevelLibrary
        {
            items =
            [
                .. Enumerable.Range(1, LastLevel).Select(id => Level(id, LevelLibItem.TYPE_USUAL)),
                Level(BonusLevel, LevelLibItem.TYPE_BONUS),
                Level(AdvertisingLevel, LevelLibItem.TYPE_ADV),
            ],
        }.Init();
        LevelLibrary.instance.PostLoad();
        new ZoneLibrary { items = [new() { id = 1, levels = [1, 2, 3] }, new() { id = 2, levels = [4, 5, 6] }] }.Init();
        new MapLibrary { items = [new() { id = 1, zones = [1, 2] }] }.Init();
        new CatchMeLibrary
        {
            items =
            [
                new()
                {
                    id = 1,
                    duration = 600,
                    cooldown = 60,
                    level_count = 4,
                },
            ],
        }.Init();
        new BuffLibrary
        {
            items =
            [
                new()
                {
                    id = MaxLifeBuff,
                    bonus = new() { maxLiving = 1 },
                },
                new()
                {
                    id = HourBuff,
                    time = 3600,
                    bonus = new() { isInfiniteLives = true },
                },
            ],
        }.Init();
    }

    static LevelLibItem Level(int id, string type) =>
        new()
        {
            id = id,
            dotID = id,
            type = type,
            gradingPoints = [100, 200, 300],
        };
}
