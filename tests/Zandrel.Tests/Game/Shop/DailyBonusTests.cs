using System.Text.Json.Nodes;

namespace Zandrel.Tests;

public class DailyBonusTests
{
    /// <summary>What the five days pay in the shipped data: coins, and boosts of any kind.</summary>
    static readonly (int Coins, int Boosts)[] Gifts = [(30, 0), (0, 2), (60, 0), (0, 2), (150, 0)];

    static UserData User => UserData.instance;

    static WindowsManager Windows => WindowsManager.instance;

    /// <summary>A device in a zone of its own, starting half an hour into the given local hour.</summary>
    static LaunchOptions In(int zoneHours, int localHour) =>
        new()
        {
            Zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test"),
            StartTime = new(2025, 3, 12, localHour, 30, 0, TimeSpan.FromHours(zoneHours)),
        };

    /// <summary>A player who has never taken a daily gift.</summary>
    static void NeverTaken()
    {
        User.dailyBonusLastTaken = 0;
        User.Save(saveToCloud: false);
    }

    static int Boosts() => User.boosts.Values.Sum();

    /// <summary>The day whose card the window lights as today's.</summary>
    static int Today(DailyBonusWindowController window) =>
        window.landscapeView.bonusItemsList.Single(card => card.dayTitle.Text != "").day;

    /// <summary>Starts the game, takes the gift the map offers, and tells which day it was and what it paid.</summary>
    static (int Day, int Coins, int Boosts) TakeTodaysGift(GameDriver game)
    {
        game.ReachMap();
        var window = game.WaitForWindow<DailyBonusWindowController>();
        var day = Today(window);
        var (coins, boosts) = (User.money.Coins, Boosts());
        game.Click(window.continueBtn);
        game.RunUntil(() => !window.IsAlive());
        return (day, User.money.Coins - coins, Boosts() - boosts);
    }

    /// <summary>
    /// A second start on the same day offers nothing, and the window opened anyway refuses to pay again; returns
    /// the coins and boosts that this cost the player, which should be none.
    /// </summary>
    static (int Coins, int Boosts) TryAgainToday(GameDriver game)
    {
        game.ReachMap();
        game.RunUntil(static () => MapUI.callChain is null);
        Assert.False(Main.dailyBonusShown);
        Assert.Null(game.TopWindow);

        var (coins, boosts) = (User.money.Coins, Boosts());
        Windows.ShowDailyBonus(null);
        game.Click(game.WaitForWindow<DailyBonusWindowController>().continueBtn);
        var refusal = game.WaitForWindow<InfoWindowController>();
        Assert.Equal(LocaleManager.instance.GetItem("take-daily-bonus"), refusal.descriptionLabel.Text);
        return (User.money.Coins - coins, Boosts() - boosts);
    }

    [Theory]
    [InlineData(-11, 23)]
    [InlineData(13, 0)]
    public void TheGiftsClimbFiveDaysOnceADayAndStartAgainAfterAMissedDay(int zoneHours, int localHour)
    {
        using var device = new Device(In(zoneHours, localHour));
        device.Launch(static game =>
        {
            game.SetUpPlayer(12);
            NeverTaken();
        });
        var taken = new List<(int, int, int)>();
        for (var visit = 0; visit < 7; visit++)
        {
            taken.Add(device.Launch(TakeTodaysGift));
            if (visit is 0 or 4)
                Assert.Equal((0, 0), device.Launch(TryAgainToday));
            device.Now += TimeSpan.FromDays(1);
        }
        device.Now += TimeSpan.FromDays(1);
        taken.Add(device.Launch(TakeTodaysGift));

        int[] days = [1, 2, 3, 4, 5, 1, 2, 1];
        Assert.Equal([.. days.Select(day => (day, Gifts[day - 1].Coins, Gifts[day - 1].Boosts))], taken);
    }

    /// <summary>
    /// Offline the window still reckons the day, from the device's clock and its distance from the server's at the
    /// last take, but Continue waits for the connection and grants nothing.
    /// </summary>
    [Fact]
    public void OfflineTheWindowShowsTheNextDayButGrantsNothing()
    {
        using var device = new Device(In(-5, 20));
        device.Launch(static game =>
        {
            game.SetUpPlayer(12);
            NeverTaken();
        });
        Assert.Equal(1, device.Launch(TakeTodaysGift).Day);
        device.Now += TimeSpan.FromDays(1);

        device.Launch(static game =>
        {
            game.GoOffline();
            game.ReachMap();
            var window = game.WaitForWindow<DailyBonusWindowController>();
            Assert.Equal(2, Today(window));

            var (coins, boosts) = (User.money.Coins, Boosts());
            game.Click(window.continueBtn);
            game.RunFor(2);
            Assert.True(window.IsAlive());
            Assert.False(Windows.IsLoadingShown);
            Assert.Equal((coins, boosts, 2), (User.money.Coins, Boosts(), User.dailyBonusGrade));
        });
    }

    /// <summary>The window as a player who took yesterday's gift finds it on the map, the given day's gift to take.</summary>
    static DailyBonusWindowController ShowOnDay(GameDriver game, int grade)
    {
        game.SetUpPlayer(12);
        User.dailyBonusGrade = grade;
        User.dailyBonusLastTaken = QBExtension.GetTimestamp(Clock.Now.Date.AddDays(-1));
        game.ReachMap();
        return game.WaitForWindow<DailyBonusWindowController>();
    }

    static void OfferAFriend(DailyBonusWindowController window)
    {
        window.OnFriendsGot([JsonNode.Parse("""{ "uid": "77", "pic_1": "" }""")!]);
        Assert.True(window.friendPanel.IsActive);
    }

    /// <summary>
    /// The share box starts unticked, a friend on offer or not, so that nobody is written to in the player's name
    /// unasked: Continue then pays the gift alone.
    /// </summary>
    [Fact]
    public void WithTheShareBoxLeftAsItStartsContinueWritesToNobody() =>
        Launch(static game =>
        {
            game.SetUpPlayer(12);
            NeverTaken();
            game.ReachMap();
            var window = game.WaitForWindow<DailyBonusWindowController>();
            Assert.False(window.shareToggle.IsOn);
            OfferAFriend(window);
            Assert.False(window.shareToggle.IsOn);

            var coins = User.money.Coins;
            game.Click(window.continueBtn);
            game.RunUntil(() => !window.IsAlive());
            Assert.Equal((coins + Gifts[0].Coins, 2), (User.money.Coins, User.dailyBonusGrade));
            Assert.False(User.FriendsRequestLife.ContainsKey("77"));
        });

    static DailyBonusWindowController ShareUnderWay(GameDriver game)
    {
        game.SetUpPlayer(12);
        NeverTaken();
        game.ReachMap();
        var window = game.WaitForWindow<DailyBonusWindowController>();
        OfferAFriend(window);
        game.RunFor(1);
        game.Click(window.shareToggle);
        Assert.True(window.shareToggle.IsOn);
        game.Click(window.continueBtn);
        game.RunUntil(() => Windows.IsLoadingShown && !window.continueBtn.IsEnabled);
        return window;
    }

    [Theory]
    [InlineData(SocialResponseState.Cancel)]
    [InlineData(SocialResponseState.Fail)]
    [InlineData(null)]
    public void AShareThatDoesNotGoThroughLetsThePlayerGoOn(SocialResponseState? answer) =>
        Launch(game =>
        {
            var window = ShareUnderWay(game);
            var coins = User.money.Coins;
            window.OnCallBack(answer is { } state ? [new("77", state)] : []);
            game.RunFor(0.5f);
            Assert.False(Windows.IsLoadingShown);
            Assert.True(window.continueBtn.IsEnabled);
            Assert.Equal((coins, 1), (User.money.Coins, User.dailyBonusGrade));
            if (answer == SocialResponseState.Fail)
                game.Click(game.WaitForWindow<InfoWindowController>().okBtn);

            // Without the share, Continue pays the gift alone.
            game.Click(window.shareToggle);
            game.Click(window.continueBtn);
            game.RunUntil(() => !window.IsAlive());
            Assert.Equal((coins + Gifts[0].Coins, 2), (User.money.Coins, User.dailyBonusGrade));
        });

    [Fact]
    public void AShareThatGoesThroughPaysTheGiftAndTheShareOnce() =>
        Launch(static game =>
        {
            var window = ShareUnderWay(game);
            var coins = User.money.Coins;
            window.OnCallBack([new("77", SocialResponseState.Success)]);
            game.RunUntil(() => !window.IsAlive());
            Assert.False(Windows.IsLoadingShown);
            var expected = coins + Gifts[0].Coins + Controls.instance.daily_bonus_invite_reward;
            Assert.Equal((expected, 2), (User.money.Coins, User.dailyBonusGrade));
            Assert.True(User.FriendsRequestLife.ContainsKey("77"));
            Assert.False(MapUI.needShowDailyBonusButton);

            // The gift is logged as the daily bonus's, the share's coins as virality's.
            Main.instance.qbevents.LogSend();
            game.RunFor(1);
            Assert.Equal(
                [("63", $"{Gifts[0].Coins}"), ("4", $"{Controls.instance.daily_bonus_invite_reward}")],
                game.AnalyticsRows.Where(static row => row["boost_id"]?.AsText() == "0")
                    .Select(static row => (row["transaction_id"].AsText(), row["amount"].AsText()))
            );
        });

    /// <summary>
    /// A signed-in player whose friends are not in yet: the map loads them as it comes, and the gift's window that
    /// opens meanwhile waits for that load instead of asking the network beside it and being turned away.
    /// </summary>
    [Fact]
    public void TheWindowFindsAFriendToShareWithWhileTheMapLoadsTheFriends() =>
        Launch(static game =>
        {
            game.SetUpPlayer(12);
            IntegrationLibrary.instance.items.Clear();
            OrvanneOfferManager.Instance.needShowOnMap = false;
            game.Click(game.ReachTitle().socialBtn);
            game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
            game.WaitForScene<MapScene>();
            game.RunUntil(static () => MapUI.callChain is null);

            NeverTaken();
            FriendsManager.Clear();
            Main.dailyBonusShown = false;
            GlobalSceneManager.instance.ShowMap();
            var window = game.WaitForWindow<DailyBonusWindowController>();
            game.RunUntil(() => window.friendId != "", description: "a friend to share with");
            Assert.True(window.isFriendForInvite && window.friendPanel.IsActive);
            Assert.Contains(
                SimulatedFriends.All,
                friend => !friend.Plays && SimulatedFriends.IdOf(friend, "vk") == window.friendId
            );
            Assert.True(FriendsManager.AreFriendsLoaded);
        });

    [Fact]
    public void ClosingTheWindowKeepsTheGiftAndTheMapsButton() =>
        Launch(static game =>
        {
            game.SetUpPlayer(12);
            NeverTaken();
            game.ReachMap();
            var window = game.WaitForWindow<DailyBonusWindowController>();
            game.Tap(Key.Escape);
            game.RunUntil(() => !window.IsAlive());
            game.RunUntil(static () => MapUI.callChain is null);
            Assert.True(MapUI.instance!.dailyBtn!.Node.IsActiveInTree);

            var coins = User.money.Coins;
            game.Click(MapUI.instance.dailyBtn);
            var again = game.WaitForWindow<DailyBonusWindowController>();
            game.Click(again.continueBtn);
            game.RunUntil(() => !again.IsAlive());
            Assert.Equal(coins + Gifts[0].Coins, User.money.Coins);
        });

    /// <summary>Today's card stands apart, narrower on the last day, and the days already taken carry a tick.</summary>
    [Theory]
    [InlineData(3, 200, new[] { 1, 2 })]
    [InlineData(5, 184, new[] { 1, 2, 3, 4 })]
    [InlineData(1, 200, new int[0])]
    public void TodaysCardStandsApartAndTheDaysTakenAreTicked(int grade, float todayWidth, int[] ticked) =>
        Launch(game =>
        {
            var window = ShowOnDay(game, grade);
            foreach (var view in (DailyBonusWindowView[])[window.landscapeView, window.portraitView])
            {
                var sizes = view.bonusItemsList.Select(static card => card.background.Size).ToList();
                Assert.Equal(new Vector2(todayWidth, 264), sizes[grade - 1]);
                Assert.All(
                    sizes.Where((_, index) => index != grade - 1),
                    static size => Assert.Equal(new(168, 232), size)
                );
                Assert.Equal(
                    ticked,
                    view.bonusItemsList.Where(static card => card.takenMark.IsActive).Select(static card => card.day)
                );
            }
        });

    /// <summary>
    /// In either orientation the share row, box, words and, once chosen, the friend's picture, stands centred under the
    /// cards, with room between it and the cards above and Continue below.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShareRowStandsCentredWithRoomAroundIt(bool portrait) =>
        Launch(
            static game =>
            {
                var window = ShowOnDay(game, 3);
                game.RunFor(1);
                var view = Screen.IsPortrait ? window.portraitView : window.landscapeView;
                var button = OnScreen(window.continueBtn.Node);
                var lowestCard = view.bonusItemsList.Min(static card => OnScreen(card.background.Node).Bottom);
                foreach (var withFriend in (bool[])[false, true])
                {
                    window.friendPanel.SetActive(withFriend);
                    game.Step();
                    var row = OnScreen(window.friendPanel.Parent!);
                    Assert.True(
                        Math.Abs(row.Center.X - button.Center.X) <= 16,
                        $"The share row {row} stands off the middle {button.Center.X}, friend shown: {withFriend}"
                    );
                    Assert.True(
                        lowestCard - row.Top >= 16,
                        $"The share row {row} crowds the cards ending at {lowestCard}"
                    );
                    Assert.True(row.Bottom - button.Top >= 16, $"The share row {row} crowds Continue {button}");
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// In either orientation what each day pays reads at a glance, its number printed large with its picture as tall,
    /// and the pair stays inside its card with room at each side, the largest gift on the last day too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachDaysGiftReadsLargeInsideItsCard(bool portrait) =>
        Launch(
            static game =>
            {
                var window = ShowOnDay(game, 5);
                game.RunFor(1);
                var view = Screen.IsPortrait ? window.portraitView : window.landscapeView;
                foreach (var card in view.bonusItemsList)
                {
                    var (count, picture) = (card.countTitle, OnScreen(card.icon.Node));
                    var reward = OnScreen(card.icon.Node.Parent!);
                    var inside = OnScreen(card.background.Node).Grown(-8);
                    Assert.True(
                        count.PrintedFontSize >= 36,
                        $"Day {card.day}: {count.Text} at {count.PrintedFontSize}"
                    );
                    Assert.True(picture.Height >= 56, $"Day {card.day}: a picture of {picture.Height}");
                    Assert.True(
                        reward.Left >= inside.Left && reward.Right <= inside.Right,
                        $"Day {card.day}: {reward} leaves {inside}"
                    );
                }
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// Lying, the window keeps below the map's top bar: its ribbon and close button leave the lives, coins and stars
    /// in sight, and its frame stays on the screen.
    /// </summary>
    [Fact]
    public void LyingTheWindowLeavesTheMapsCountersInSight() =>
        Launch(static game =>
        {
            var window = ShowOnDay(game, 3);
            game.RunFor(1);
            var map = MapUI.instance!;
            var counters = ((Label[])[map.lifeCountLabel, map.moneyCountLabel, map.starsCountLabel]).Select(
                static label => OnScreen(label.Node.FindAbove<Pill>()!.Node.Child("Face"))
            );
            var lowest = counters.Min(static pill => pill.Bottom);
            var frame = window.uiLandscape;
            var ribbon = OnScreen(frame.Child("Header/Ribbon"));
            var close = OnScreen(window.closeBtn.Node);
            Assert.True(ribbon.Top <= lowest, $"The ribbon {ribbon} covers the counters ending at {lowest}");
            Assert.True(close.Top <= lowest, $"The close button {close} covers the counters ending at {lowest}");
            var parchment = OnScreen(frame.Child("Frame"));
            Assert.True(parchment.Bottom >= -Screen.Height / 2f, $"The frame {parchment} runs off the screen");
        });

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);
}
