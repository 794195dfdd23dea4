using System.Text.Json.Nodes;

namespace Zandrel.Tests;

public class CatchMeTests
{
    const int PlayerLevel = 20;

    static UserData User => UserData.instance;

    static UserCatchMeData Chase => User.catchMe;

    /// <summary>Enters the map of a player past the chase's first level and waits until the kitten sits on its target.</summary>
    static KittenAnimator KittenOnItsTarget(GameDriver game)
    {
        game.SetUpPlayer(PlayerLevel);
        game.ReachMap();
        var map = game.WaitForScene<MapScene>();
        game.RunUntil(static () => CatchMeManager.Instance.IsRunning);
        game.RunUntil(static () => !CatchMeManager.Instance.IsRunning);
        return map.kitten!;
    }

    /// <summary>Wins a level of the map and leaves its win window by its close button.</summary>
    static void Win(GameDriver game, int dot)
    {
        game.StartLevel(LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot)!);
        game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        var win = game.WaitForWindow<LevelWinWindowController>();
        game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).closeBtn);
        game.RunUntil(() => !win.IsAlive());
    }

    /// <summary>The bubble shows the time left as of its last tick, at most a second ago.</summary>
    static void AssertTheClockCountsDown(KittenAnimator kitten)
    {
        var left = Chase.GetTimeLeft();
        Assert.InRange(left, 1, CatchMeManager.Instance.catchMeSettings.duration - 1);
        Assert.Contains(
            kitten.hint!.timer.Text,
            new[] { left, left + 1 }.Select(static seconds => QBExtension.SecondsToTime(seconds, showHours: true))
        );
    }

    static List<(string, string)> Cards(CatchMeRewardController window) =>
        [
            .. window
                .grid.Node.Children.Select(card => card.Get<CatchMeDropItemController>())
                .Select(card => (card.icon.SpriteName, card.boostCount.Text)),
        ];

    /// <summary>
    /// The kitten carries the chase's clock; winning its target pays the player's segment once, the next map shows
    /// the reward, and winning it again while the chase rests pays nothing. A player whom no segment fits gets the
    /// chase's default reward instead, in the grant and in the window alike.
    /// </summary>
    [Theory]
    [InlineData(true, 60, new[] { "ico_bank_86x86:60", "item_22_80x80:1" })]
    [InlineData(false, 25, new[] { "ico_bank_86x86:25" })]
    public void CatchingTheKittenPaysOnceAndShowsWhatItPaid(bool hasSegment, int coinsPaid, string[] cards) =>
        Launch(game =>
        {
            var kitten = KittenOnItsTarget(game);
            var settings = CatchMeManager.Instance.catchMeSettings;
            settings.defaultDrops = new(JsonNode.Parse("""{ "currency2": 25 }"""));
            if (!hasSegment)
                TargetLibrary.instance.totalItems.Clear();
            var target = Chase.TargetLevel;
            Assert.Equal(PlayerLevel + settings.level_count - 1, target);
            AssertTheClockCountsDown(kitten);
            game.RunFor(2);
            AssertTheClockCountsDown(kitten);

            var coins = User.money.Coins;
            Win(game, target);
            Assert.Equal(coins + coinsPaid, User.money.Coins);
            Assert.Equal(hasSegment, User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR));
            Assert.True(Chase.IsCooldown);

            var window = game.WaitForWindow<CatchMeRewardController>();
            Assert.Equal(cards, Cards(window).Select(card => $"{card.Item1}:{card.Item2}"));
            game.Click(window.takeBtn);
            game.RunUntil(() => !window.IsAlive());

            coins = User.money.Coins;
            Win(game, target);
            game.WaitForScene<MapScene>();
            game.RunUntil(static () => MapUI.callChain is null);
            Assert.Equal(coins, User.money.Coins);
            Assert.Null(game.TopWindow);
        });

    /// <summary>The round of windows on entering the map ends with the book still open: the kitten waits for it to close.</summary>
    [Fact]
    public void TheKittenRunsOnlyOnceTheBookHasClosed() =>
        Launch(static game =>
        {
            game.SetUpPlayer(PlayerLevel);
            OrvanneOfferManager.Instance.needShowOnMap = false;
            game.ReachMap(withOffers: true);
            game.WaitForWindow<IntegrationNewsViewController>();
            game.Tap(Key.Escape);
            var book = game.WaitForWindow<BookViewController>();
            game.RunUntil(static () => MapUI.callChain is null);

            game.RunFor(3);
            Assert.False(CatchMeManager.Instance.IsRunning || MapScene.instance!.isRunStarted);

            game.Click(Screen.IsPortrait ? book.viewPortrait.closeBtn : book.viewLandscape.closeBtn);
            game.RunUntil(static () => CatchMeManager.Instance.IsRunning);
        });

    /// <summary>The reward of a catch waits for the book that the map opened before it, so Back closes the book first.</summary>
    [Fact]
    public void TheRewardOfACatchShowsOnceTheBookHasClosed() =>
        Launch(static game =>
        {
            game.SetUpPlayer(PlayerLevel);
            OrvanneOfferManager.Instance.needShowOnMap = false;
            MapUI.NeedShowCatchMeRewardPopup = true;
            game.ReachMap(withOffers: true);
            game.WaitForWindow<IntegrationNewsViewController>();
            game.Tap(Key.Escape);
            var book = game.WaitForWindow<BookViewController>();
            game.RunUntil(static () => MapUI.callChain is null);
            game.RunFor(1);
            Assert.Same(book, game.TopWindow);

            game.Tap(Key.Escape);
            game.RunUntil(() => !book.IsAlive());
            game.WaitForWindow<CatchMeRewardController>();
        });

    /// <summary>After a catch the chase rests for its cooldown, then starts again from the player's level.</summary>
    [Fact]
    public void AfterTheCooldownANewChaseStartsFromThePlayersLevel() =>
        Launch(static game =>
        {
            KittenOnItsTarget(game);
            var target = Chase.TargetLevel;
            Win(game, target);
            game.Click(game.WaitForWindow<CatchMeRewardController>().closeBtn);

            // Half a minute of rest left: the map keeps the chase resting.
            const int secondsLeft = 30;
            var cooldown = CatchMeManager.Instance.catchMeSettings.cooldown;
            Chase.ChaseEndTime = QBExtension.GetTimestamp() - cooldown + secondsLeft;
            GlobalSceneManager.instance.ShowMap();
            game.WaitForMapAtRest();
            Assert.True(Chase.IsCooldown);
            Assert.Null(MapScene.instance!.kitten);

            game.JumpClock(TimeSpan.FromSeconds(secondsLeft));
            Main.dailyBonusShown = true;
            GlobalSceneManager.instance.ShowMap();
            game.RunUntil(static () => CatchMeManager.Instance.IsRunning);
            var from = User.CurrentUnlockedLevel!.dotID;
            Assert.False(Chase.IsCooldown);
            Assert.Equal(from + CatchMeManager.Instance.catchMeSettings.level_count - 1, Chase.TargetLevel);
            Assert.Equal(from, Chase.KittenPath.Keys.Min());
        });
}
