/*
 * Follows the profile through syncs, restarts, reinstalls and sign-ins, comparing what the device
 * holds with what the server holds. Most tests launch a bare game, call StartAndSync to set up the
 * profile and complete a first sync, and then make progress with WinAndSave, which stores it on
 * the device alone. SignIn runs the game's real sign-in chain over ScriptedNetwork, so no picker
 * is involved. Whatever must survive a restart is checked in a later LaunchBare on the same
 * Device.
 */
namespace Zandrel.Tests;

public class SyncTests
{
    /// <summary>A network whose login succeeds or fails at once. The game knows nothing else of it.</summary>
    sealed class ScriptedNetwork(string? socialId) : PlatformWithoutNetwork
    {
        public override string GetName() => "scripted";

        public override void Init(Action? callback = null) { }

        public override void LogIn(Action successCallback, Action failCallback)
        {
            if (socialId is null)
            {
                failCallback();
                return;
            }
            // Platform and id are stored before the success callback, because the sync that
            // follows it sends them to the server.
            SettingsManager.SetPlatform(GetName());
            SettingsManager.SetId(socialId);
            successCallback();
        }

        protected override void OnUnsupportedCall() { }
    }

    static UserData User => UserData.instance;

    [Fact]
    public void AGuestIsWelcomedAtEveryStartUntilTheirFirstWin()
    {
        using var device = new Device();

        Assert.Equal((true, 300), device.LaunchBare(StartAndSync));
        Assert.Equal((true, 300), device.LaunchBare(StartAndSync));
        device.LaunchBare(static game =>
        {
            StartAndSync(game);
            // Offline, the win stays on the device, so it is the next launch's sync that has to
            // tell the server of it and end the welcome.
            game.GoOffline();
            WinAndSave(level: 1, score: 500);
            game.GoOnline();
        });
        Assert.Equal((false, 300), device.LaunchBare(StartAndSync));

        device.Reinstall();
        Assert.Equal((false, 0), device.LaunchBare(StartAndSync));
    }

    [Fact]
    public void TheServerRemembersWhatARestartWouldForget()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            StartAndSync(game);
            WinAndSave(level: 1, score: 500);
            // Coins the server owes the player, to be handed over with a reply that the game
            // reads.
            game.Server.Accounts.Change(game.ServerAccount!, account => account.CoinsToAdd = 50);
            User.zododudedarActive = false;

            // Nobody reads this reply, so the coins must not be in it.
            UploadResults(game);
        });

        // 300 coins plus the 50 owed make 350. The next launch expects 350 again, so the gift is
        // paid once and not at each sync.
        Assert.Equal((false, 350), device.LaunchBare(StartAndSync));
        device.LaunchBare(static game =>
        {
            game.Switch(switches => switches with { Administrator = true });
            Assert.Equal((false, 350), StartAndSync(game));
            // The flag switched off before the upload is still off, and the session is 3 because
            // this is the device's third launch.
            Assert.Equal((false, true, 3), (User.zododudedarActive, User.IsAdmin, User.session));
        });
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("failingServer")]
    [InlineData("errorReplies")]
    [InlineData("garbageReplies")]
    public void AFailedSyncIsReportedOnceAndLeavesTheStoredProfileInUse(string trouble)
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            StartAndSync(game);
            WinAndSave(level: 1, score: 500);
        });
        // Written between launches, so the trouble is already there when the second one starts and
        // its very first sync fails.
        File.WriteAllText(Path.Combine(device.DataFolder, "sandbox", "sandbox.json"), $$"""{ "{{trouble}}": true }""");

        device.LaunchBare(static game =>
        {
            // Uses SetUp alone, because StartAndSync asserts that the sync succeeds.
            ProfileRig.SetUp(game);
            Assert.False(game.Sync());
            // Leaves a second in which a repeated answer could still turn up.
            game.RunFor(1);
            Assert.Equal((300, 500), (User.money.Coins, User.levelStatistics.GetStatistics(1)?.bestScore));
        });
    }

    [Fact]
    public void NewerGameDataIsFetchedOnce() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            // Kept so that the later check can tell a replaced library from the packaged one still
            // in use.
            var packaged = Controls.instance;
            game.OfferGameData(version: 7);

            Assert.True(game.Sync());
            // The second sync meets the same version 7 and must not download it again, hence the
            // count of 1.
            Assert.True(game.Sync());

            Assert.NotSame(packaged, Controls.instance);
            Assert.Equal(1, SandboxHost.ContentHost.DownloadsOf("Library_and_7.ovant3d"));
        });

    [Fact]
    public void CampaignsThatHaveRunOutAreRunAgainByTheServerForTheSeasonOfItsClock()
    {
        // Long after the season of the packaged campaigns: in its twentieth rerun, nine days in.
        using var device = new Device(new LaunchOptions { StartTime = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) });
        device.LaunchBare(static game =>
        {
            game.StartServices();
            var campaigns = IntegrationLibrary.instance;
            Assert.Empty(campaigns.GetCurrentLiveIntegrations(IntegrationLibItem.TypeBook));

            Assert.True(game.Sync());
            Assert.True(game.Sync());

            // Reruns are numbered from 0, so the twentieth has number 19. Two syncs still make one
            // download.
            Assert.Equal(1, SandboxHost.ContentHost.DownloadsOf(ContentHost.LibraryFileName(19)));
            var book = Assert.Single(
                IntegrationLibrary.instance.GetCurrentLiveIntegrations(IntegrationLibItem.TypeBook)
            );
            var fair = Assert.Single(
                IntegrationLibrary.instance.GetCurrentLiveIntegrations(IntegrationLibItem.TypeMap)
            );
            Assert.Equal(("19d 11h", "17d 11h"), (IntegrationTime.Short(book), IntegrationTime.Short(fair)));
        });
    }

    /// <summary>
    /// Both ends belong to the season, so 0 to 99 lasts 100 units and the next starts at 100. At
    /// 1,050 ten whole seasons have passed; a time before the first start gives 0, not a negative
    /// count.
    /// </summary>
    [Theory]
    [InlineData(-5_000, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(1_050, 10)]
    public void TheServerCountsTheSeasonsOfCampaignsThatHaveEndedByItsClock(long now, int past) =>
        Assert.Equal(past, new CampaignSeasons(0, 99).PastAt(now));

    [Fact]
    public void WithoutGameDataASyncFailsRatherThanHangs() =>
        LaunchBare(static game =>
        {
            // Main is added by hand and StartServices is not called, which leaves the sync without
            // its game data; it must still answer.
            new Node("Main").Add<Main>();

            Assert.False(game.Sync());
        });

    [Fact]
    public void AGuestsProgressGoesToTheFirstAccountAndComesBackAfterAReinstall()
    {
        using var device = new Device();
        device.LaunchBare(static game =>
        {
            StartAndSync(game);
            WinAndSave(level: 1, score: 500);

            Assert.Null(SignIn(game, socialId: null));
            Assert.Equal("local", SettingsManager.GetPlatform());

            // A sync that fails on the way must not cost the guest's progress.
            game.Switch(_ => new() { FailingServer = true });
            Assert.Null(SignIn(game, "11"));
            game.Switch(_ => new());

            // False because the guest's progress moves to the new account as it is, so nothing
            // changes on the device.
            Assert.False(SignIn(game, "11"));
            var first = game.CallsTo("mobile_sync/default").First(call => call["pid"] == "11");
            Assert.Equal(("0", "300", "1"), (first["local"], first["currency"], first["level"]));
            Assert.Equal("scripted_11", SettingsManager.GetSynchronizedAccount());
            // The server files this account under "vk", although the network calls itself
            // "scripted".
            Assert.Equal(500, game.Server.Accounts.Find("vk", "11")?.Results[1].Points);

            // The first account has already taken the guest's progress, so a second one replaces
            // the profile with an empty one, and the change is reported as true.
            Assert.True(SignIn(game, "22"));
            Assert.Empty(User.levelStatistics.dict);
        });

        device.Reinstall();
        device.LaunchBare(static game =>
        {
            ProfileRig.SetUp(game);
            // After the reinstall nothing is stored locally, so the score of 500 must come from
            // the server.
            SignIn(game, "11");
            Assert.Equal(500, User.levelStatistics.GetStatistics(1)?.bestScore);
        });
    }

    /// <summary>A news item without its id is left out of a sign-in's sync, which still ends, keeping the others.</summary>
    [Fact]
    public void ASignInGoesOnPastANewsItemItCannotRead() =>
        LaunchBare(static game =>
        {
            StartAndSync(game);
            game.Server.News =
            [
                new System.Text.Json.Nodes.JsonObject { ["title"] = "Without an id" },
                new System.Text.Json.Nodes.JsonObject { ["id"] = 4, ["title"] = "Kept" },
            ];

            // Only null means failure here; whether the profile changed does not matter to this
            // test.
            Assert.NotNull(SignIn(game, "11"));
            Assert.Equal([4], NewsManager.instance.list.Select(static news => news.id));
        });

    static (bool JustRegistered, int Coins) StartAndSync(GameDriver game)
    {
        ProfileRig.SetUp(game);
        Assert.True(game.Sync());
        return (User.justRegister, User.money.Coins);
    }

    static void WinAndSave(int level, int score)
    {
        ProfileRig.Win(level, score);
        // Skips the cloud, so a test decides for itself when the server learns of the win.
        User.Save(saveToCloud: false);
    }

    /// <summary>
    /// Sends the short form of the sync and asks for no response, so the profile is uploaded and
    /// nothing comes back to apply.
    /// </summary>
    static void UploadResults(GameDriver game) =>
        game.Ask(done => RequestSync.Default("local", "0", done, noResponse: true, shortSync: true));

    /// <returns>Whether the profile changed; null when the sign-in failed.</returns>
    static bool? SignIn(GameDriver game, string? socialId)
    {
        // The chain goes on past the steps that the stored platform cannot do.
        game.ExpectError("has no social network");
        // Turns the two callbacks into one value: success passes on its "changed" flag and failure
        // becomes null, so one await covers both ends.
        return game.AwaitCallback<bool?>(done =>
            new ScriptedNetwork(socialId).SignIn((changed, _) => done(changed), _ => done(null))
        );
    }
}
