using System.Text.Json.Nodes;

namespace Zandrel.Tests;

public class MapChainTests
{
    static UserData User => UserData.instance;

    static JsonObject News(int? id, string title)
    {
        var item = new JsonObject { ["title"] = title, ["description"] = title + " text" };
        if (id is { } number)
            item["id"] = number;
        return item;
    }

    /// <summary>Closes the info window on top, after checking that it is the one expected.</summary>
    static void CloseInfo(GameDriver game, string title)
    {
        var info = game.WaitForWindow<InfoWindowController>();
        Assert.Equal(title, info.titleLabel.Text);
        game.Click(info.okBtn);
    }

    static void CloseNews(GameDriver game, string title)
    {
        var news = game.WaitForWindow<NewsWindowController>();
        Assert.Equal(title, news.title.Text);
        game.Click(news.closeBtn);
    }

    static void WaitForTheChainsEnd(GameDriver game)
    {
        game.RunUntil(static () => MapUI.callChain is null);
        game.RunFor(1);
        Assert.Null(game.TopWindow);
    }

    /// <summary>
    /// The news come with the sync of the start; one the game cannot read is left out there, and the start still ends.
    /// On the map the alerts come first, once each, then the news, without those for members only for a guest; an alert
    /// queued meanwhile waits for the next entry.
    /// </summary>
    [Fact]
    public void AlertsAndTheServersNewsOpenOneAfterAnotherOnEntering() =>
        Launch(static game =>
        {
            var forMembers = News(3, "For members");
            forMembers["only_social"] = "yes";
            game.Server.News = [forMembers, News(1, "First news"), News(null, "Unreadable"), News(2, "Second news")];
            game.SetUpPlayer(4);
            MapAlerts.instance.Add("Zone passed", "On to the next");
            MapAlerts.instance.Add("Zone passed", "On to the next");
            MapAlerts.instance.Add("Coming soon", "Levels on the way");
            game.ReachMap();

            CloseInfo(game, "Zone passed");
            MapAlerts.instance.Add("Late", "Next time");
            CloseInfo(game, "Coming soon");
            CloseNews(game, "First news");
            CloseNews(game, "Second news");
            WaitForTheChainsEnd(game);

            Assert.Contains(
                game.Logged,
                entry => entry.Message.StartsWith("News item without an id is skipped", StringComparison.Ordinal)
            );
            Assert.Equal("Late", MapAlerts.instance.GetAlert()?.title);
            Assert.Empty(NewsManager.instance.list);
        });

    /// <summary>A sync that brings no news keeps those not shown yet; one with an empty list clears them.</summary>
    [Fact]
    public void WaitingNewsLastUntilASyncBringsOthers() =>
        LaunchBare(static game =>
        {
            var news = NewsManager.instance;
            news.Load(new JsonArray(News(1, "First"), News(2, "Second")));
            news.Load(null);
            Assert.Equal([1, 2], news.list.Select(static item => item.id));

            news.Load(new JsonArray());
            Assert.Empty(news.list);
        });

    /// <summary>The social goal's window stays shut offline; its request is spent, and the steps after it still run.</summary>
    [Fact]
    public void AWindowThatWillNotOpenLetsTheChainGoOn() =>
        Launch(static game =>
        {
            game.Server.News = [News(5, "After the goal")];
            game.SetUpPlayer(4);
            MapUI.NeedShowZododudedar = true;
            game.GoOffline();
            game.ReachMap();

            CloseNews(game, "After the goal");
            WaitForTheChainsEnd(game);
            Assert.False(MapUI.NeedShowZododudedar);
            Assert.False(User.isZododudedarForceShowed);
        });

    /// <summary>
    /// The stamp of the last bonus is of the local wall clock. West of Greenwich, shortly after midnight, a bonus taken
    /// today must not read as yesterday's, or it would be offered again. Offline the day is the device's, set right by
    /// the server's last known lead: one that puts it back an hour is already yesterday there, which differs too.
    /// </summary>
    [Theory]
    [InlineData(0, 9, null, false)]
    [InlineData(1, 9, null, true)]
    [InlineData(1, 7, null, false)]
    [InlineData(0, 9, 0, false)]
    [InlineData(0, 9, -1, true)]
    public void TheDailyBonusIsOfferedOnceADayWestOfGreenwich(
        int daysAgo,
        int level,
        int? offlineLeadHours,
        bool offered
    ) =>
        Launch(
            game =>
            {
                game.SetUpPlayer(level);
                User.dailyBonusLastTaken = QBExtension.GetTimestamp(Clock.Now.AddDays(-daysAgo).AddMinutes(-20));
                if (offlineLeadHours is { } hours)
                {
                    User.dailyBonusDelta = TimeSpan.FromHours(hours).Ticks;
                    game.GoOffline();
                }
                game.ReachMap();
                game.RunUntil(() => MapUI.callChain is null || game.TopWindow is DailyBonusWindowController);

                Assert.Equal((offered, offered), (Main.dailyBonusShown, game.TopWindow is DailyBonusWindowController));
            },
            new()
            {
                Zone = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-8), "west", "west"),
                StartTime = new(2025, 3, 12, 0, 30, 0, TimeSpan.FromHours(-8)),
            }
        );
}
