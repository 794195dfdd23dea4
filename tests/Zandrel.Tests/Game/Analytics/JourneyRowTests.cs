/*
 * Plays whole journeys through the game and compares the rows that reach the simulated analytics
 * server with short descriptions. The journey's text is both the test's name and the key by which
 * Play picks the method that drives the game. That method stops once the last step of interest is
 * done, and the test then gives waiting rows two seconds to leave. Holds compares a row with a
 * description, looking only at the columns named there. The order of arrival and rows that no
 * description matches are not checked.
 */
namespace Zandrel.Tests;

/// <summary>
/// What a player does on the way through the game reaches the analytics server as rows. Each expected row is written
/// as "key=text" and "key#number" pairs, so that a column that arrives as the wrong kind fails too; "{raccoon}" stands
/// for that friend's id and "{me}" for the player's. Each expected row arrives exactly once.
/// </summary>
public class JourneyRowTests
{
    /// <summary>A board that is never played: each loss comes from running out of moves.</summary>
    const string MovesLevel = """
        moves 10
        continue more-moves
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>
    /// The same gems as the other board, with more moves and a bar that offers the whip, so the
    /// boost can be clicked during play.
    /// </summary>
    const string WhipLevel = """
        moves 20
        stars 500 1000 1500
        bar whip paw
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>
    /// Shown again as shop_id=46 in the expected rows; the two must change together.
    /// </summary>
    const int WhipsInTheShop = 46;

    /// <summary>The kind of letter that brings a friend's life.</summary>
    const int GivenLife = 20;

    /// <summary>
    /// Read anew at each use, so it follows the instance of the launch that is running.
    /// </summary>
    static UserData User => UserData.instance;

    /// <summary>A friend's id on VK, or the player's for "me".</summary>
    static string IdOf(string key) =>
        key == "me"
            ? SandboxVk.KnownAccounts[0].Id
            : SimulatedFriends.IdOf(SimulatedFriends.All.Single(friend => friend.Key == key), "vk");

    /// <summary>
    /// A pair with nothing after "=", such as "type=", asks for a column that is present and holds
    /// empty text; a missing column fails. The same column may differ in kind between rows:
    /// level_id is text when a level starts, but a number when a boost is spent in the first
    /// journey.
    /// </summary>
    [Theory]
    [InlineData(
        "wins a level with a start boost",
        new[]
        {
            "table=actions type=level status=start level_id=1 dot_id=1 points=0 stars=0",
            "table=actions type=boost_spend boost_id=10 level_id#1",
            "table=actions type=level status=complete level_id=1 dot_id=1 points=3000 stars=2",
        }
    )]
    [InlineData(
        "buys more moves, then gives up",
        new[]
        {
            "table=actions type=level status=start level_id=900",
            "table=actions type=market_buy transaction_id=55 amount=60 level_id#900",
            "table=actions type=boost_spend boost_id=12 level_id#900",
            "table=actions type=level status=fail level_id=900 points=600 stars=1",
        }
    )]
    [InlineData(
        "buys whips in the shop",
        new[]
        {
            "table=actions type=shop_click_button",
            "table=actions type=market_buy transaction_id=66 shop_id=46 amount=90",
        }
    )]
    [InlineData(
        "buys whips offline, and the map sends them once online",
        new[]
        {
            "table=actions type=shop_click_button",
            "table=actions type=market_buy transaction_id=66 shop_id=46 amount=90",
        }
    )]
    [InlineData(
        "watches a video on the TV",
        new[]
        {
            "table=actions type= status=open_tv place=tv step_id#2",
            "table=actions type=Rewarded status=open place=tv",
            "table=actions type=Rewarded status=watched place=tv step_id#3 hard_gain#0",
            "table=ads status=started place=Tv ad_type=rewarded ad_currency=USD",
            "table=actions type= status=close_tv place=tv",
        }
    )]
    [InlineData(
        "signs in and asks a friend for a life",
        new[]
        {
            "table=actions social_id={me} register=server::user.creation paid=server::user.paid",
            "table=actions type=virality_click virality_type=ask to_pid={bear}",
            "table=actions type=level status=start level_id=2",
        }
    )]
    [InlineData(
        "runs out of whips, buys a pack and whips a gem",
        new[]
        {
            "table=actions type=boost_buy transaction_id=66 amount=90",
            "table=actions type=boost_spend boost_id=1 level_id#900",
        }
    )]
    [InlineData(
        "sends lives from a level's top, then plays it",
        new[]
        {
            "table=actions type=virality_click virality_type=send to_pid={raccoon}",
            "table=actions type=virality_click virality_type=give to_pid={hedgehog}",
            "table=actions type=virality_click virality_type=give to_pid={raccoon}",
            "table=actions type=virality_click virality_type=give to_pid={panda}",
            "table=actions type=level status=start level_id=1",
        }
    )]
    [InlineData(
        "takes a friend's life from the mailbox, then plays",
        new[]
        {
            "table=actions type=virality_click virality_type=referrer virality_id=20 to_pid={me}",
            "table=actions type=level status=start level_id=1",
        }
    )]
    [InlineData(
        "buys lives when none are left",
        new[] { "table=actions type=market_buy transaction_id=66 shop_id=5 amount=80 level_id#3" }
    )]
    [InlineData(
        "asks the TV for a video when none is at hand",
        new[] { "table=actions type= status=notAvailable place=tv step_id#0 hard_gain#0" }
    )]
    public void APlayersPathReachesTheServerAsRows(string journey, string[] expected) =>
        Launch(game =>
        {
            Play(game, journey);
            // Some rows wait in a queue before they are sent, so the list is read only after this
            // pause.
            game.RunFor(2);

            // A copy, because matched rows are taken out of it below.
            var arrived = game.AnalyticsRows.ToList();
            // Turns "{bear}" into that friend's id before matching, since ids are not constants
            // that an attribute could hold.
            var ids = new System.Text.RegularExpressions.Regex(@"\{(\w+)\}");
            foreach (var row in expected.Select(row => ids.Replace(row, id => IdOf(id.Groups[1].Value))))
            {
                // Gives the first match, or -1 when there is none, which the assertion reports
                // along with the rows that did arrive.
                var match = arrived.FindIndex(candidate => Holds(candidate, row));
                Assert.True(
                    match >= 0,
                    $"No row {row} among:\n{string.Join('\n', arrived.Select(Json.ToCompactText))}"
                );
                // Taking the match out before looking again is what proves that the row arrived
                // once. A description must therefore be narrow enough to fit a single row: the
                // three "give" rows, for example, differ only in to_pid.
                arrived.RemoveAt(match);
                Assert.DoesNotContain(arrived, candidate => Holds(candidate, row));
            }
        });

    /// <summary>
    /// Each text must equal one in the test's data; an unknown one throws, so a journey cannot pass
    /// without having been played.
    /// </summary>
    static void Play(GameDriver game, string journey)
    {
        switch (journey)
        {
            case "wins a level with a start boost":
                WinWithAStartBoost(game);
                break;
            case "buys more moves, then gives up":
                BuyMovesThenGiveUp(game);
                break;
            case "buys whips in the shop":
                BuyWhips(game);
                break;
            case "buys whips offline, and the map sends them once online":
                BuyWhipsOffline(game);
                break;
            case "watches a video on the TV":
                WatchAVideo(game);
                break;
            case "signs in and asks a friend for a life":
                AskAFriend(game);
                break;
            case "runs out of whips, buys a pack and whips a gem":
                BuyAndUseWhips(game);
                break;
            case "sends lives from a level's top, then plays it":
                SendLivesFromTheTop(game);
                break;
            case "takes a friend's life from the mailbox, then plays":
                TakeALifeFromTheMailbox(game);
                break;
            case "buys lives when none are left":
                BuyLives(game);
                break;
            case "asks the TV for a video when none is at hand":
                AskForAMissingVideo(game);
                break;
            default:
                throw new ArgumentException(journey);
        }
    }

    static void WinWithAStartBoost(GameDriver game)
    {
        game.SkipTitle();
        // The player must own the boost before the level starts with it; using it up there is what
        // sends the boost_spend row.
        User.boosts[BoostLibrary.ID_GENERATE_COLOR_BOMB] = 1;
        game.StartLevel(1, [BoostLibrary.ID_GENERATE_COLOR_BOMB]);
        // Index 1 is the second star's mark, which gives the two stars in the expected row. The
        // victory is then forced, so no moves have to be played.
        game.Level.AddScore(game.Level.levelLib.gradingPoints[1]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        game.WaitForWindow<LevelWinWindowController>();
    }

    static void BuyMovesThenGiveUp(GameDriver game)
    {
        game.SkipTitle();
        // Enough for the 60 coins that the extra moves cost.
        User.money.SetCount(CurrencyLibrary.Coins, 1000);
        game.StartLevel(MovesLevel);
        var offer = game.WaitForContinueOffer();
        game.Click(offer.view.buyPanel.buttonObject.Get<Button>());
        game.RunFor(1);

        // Fetched again, because the bought moves run out as well and a new offer comes up.
        offer = game.WaitForContinueOffer();
        // 600 points lie between the board's first two marks, 500 and 1000, hence stars=1 in the
        // row for the loss.
        game.Level.AddScore(600);
        game.Click(offer.view.closeBtn);
        game.WaitForWindow<LevelFailWindowController>();
    }

    static void BuyWhips(GameDriver game)
    {
        var shop = EnterShop(game);
        BuyWhipsIn(game, shop);
    }

    /// <summary>The purchase waits in a file of its own while offline; the map that opens online sends it.</summary>
    static void BuyWhipsOffline(GameDriver game)
    {
        var shop = EnterShop(game);
        // Only after the shop has opened, so the connection is missing for the purchase but not
        // for the way there.
        game.GoOffline();
        BuyWhipsIn(game, shop);
        game.RunFor(2);
        // Two seconds are what the test allows rows to arrive online, so a purchase still absent
        // after them is being held back.
        Assert.DoesNotContain(game.AnalyticsRows, static row => row["type"].AsText() == "market_buy");

        game.GoOnline();
        // Going online alone is not the end of the journey: the map has to open for the stored
        // purchase to be sent.
        game.Click(shop.Node.Get<ScenePanelController>().backButton);
        game.WaitForScene<MapScene>();
    }

    static MarketUI EnterShop(GameDriver game)
    {
        game.SetUpPlayer(8);
        // Covers the 90 coins that the whips cost.
        User.money.SetCount(CurrencyLibrary.Coins, 1000);
        game.ReachMap();
        game.WaitForMapAtRest();
        game.Click(MapUI.instance!.marketBtn);
        game.WaitForScene<MarketScene>();
        // Gives the shop time to settle after the scene change before anything in it is clicked.
        game.RunFor(1.5f);
        return MarketUI.Instance!;
    }

    static void BuyWhipsIn(GameDriver game, MarketUI shop)
    {
        // Rows that are no longer alive are passed over before their data is read. Single then
        // insists on one live row for the pack.
        var whips = shop.marketItemControllerList.Single(row => row.IsAlive() && row.marketData.id == WhipsInTheShop);
        // The row may lie outside the visible part of the list, so it is brought to the centre
        // without animation, and a frame passes before the click.
        shop.scrollView.CenterOn(whips.Node, atOnce: true);
        game.Step();
        game.Click(whips.buyBtn);
    }

    static void WatchAVideo(GameDriver game)
    {
        // Two videos already watched today give step_id 2 when the TV opens, and the one watched
        // here makes it 3.
        var scene = game.ReachVideoAds(12, watchedToday: 2);
        // Without a loaded video the press would lead to the notAvailable row of the last journey.
        game.WaitForAdsLoaded();
        PressPlay(game, scene);
        game.WatchAd();
        game.RunFor(2);
        // Windows shown after the video lie over the scene, so they are closed one by one until
        // the TV's own close button can be reached.
        while (game.TopWindow is not null)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
        game.Click(scene.closeButton);
        game.WaitForScene<MapScene>();
    }

    /// <summary>
    /// The scene keeps a play button for each orientation, landscape at 0 and portrait at 1, and
    /// only the visible panel's one can be clicked.
    /// </summary>
    static void PressPlay(GameDriver game, VideoAdsScene scene) =>
        game.Click(scene.playButtons[scene.VisiblePanel.isPortrait ? 1 : 0]);

    static void AskAFriend(GameDriver game)
    {
        FriendsSceneTests.ReachMapWithFriends(game);
        game.Click(MapUI.instance!.friendsBtn);
        game.WaitForScene<FriendsScene>();
        // The scene exists before its splash and loading cover are gone, and a click made earlier
        // would not reach the tab.
        game.RunUntil(
            static () => !GlobalSceneManager.instance.hasSplash && !WindowsManager.instance.IsLoadingShown,
            description: "the friends to show"
        );
        game.Click(FriendsScene.instance!.InGameFriendsTabToggle);
        game.RunFor(1);
        var bear = Stage
            .FindAll<TabFriendsItemInGameFriendsControllerCanvas>()
            .Single(static row =>
                row.Node.IsActiveInTree && row.nameLabel.Text.StartsWith("Mikhail ", StringComparison.Ordinal)
            );
        game.Click(bear.askLifeBtn);
        game.PressOnSheet("Send");
        game.RunFor(1);

        // The ask waits in memory until the next row that must leave at once takes it along.
        game.Tap(Key.Escape);
        game.WaitForScene<MapScene>();
        // The level's start is the row that leaves at once and takes the waiting ask with it.
        game.StartLevel(2);
    }

    static void BuyAndUseWhips(GameDriver game)
    {
        game.SkipTitle();
        User.money.SetCount(CurrencyLibrary.Coins, 1000);
        // With none left, the first click on the whip opens the offer to buy instead of readying
        // the boost.
        User.boosts[BoostLibrary.ID_WHIP] = 0;
        game.StartLevel(WhipLevel);
        game.ClickBoost(BoostLibrary.ID_WHIP);
        var window = game.WaitForWindow<AskBoostWindowController>();
        // The window holds a view for each orientation, and the buy button must come from the one
        // on screen.
        var shown = Screen.IsPortrait ? window.viewPortrait : window.viewLandscape;
        game.Click(shown.buyPanelView.buttonObject.Get<Button>());
        // The second click on the whip has to wait for the window to close, as it would otherwise
        // land on the window.
        game.RunUntil(() => game.TopWindow is null);

        game.ClickBoost(BoostLibrary.ID_WHIP);
        // Clicking the boost only readies it; tapping a gem spends it, which sends the boost_spend
        // row.
        game.TapCell((1, 1));
        game.SettleBoard();
    }

    static void SendLivesFromTheTop(GameDriver game)
    {
        var panel = LeaderboardTests.OpenStartWithTop(game, best: 100);
        // This friend's own button yields the single "send" row, while the button for all yields
        // the "give" rows. The raccoon therefore appears in both kinds.
        game.Click(panel.itemsList[1].Node.Get<ChampionPanelItemController>().sendLifeBtn!);
        game.PressOnSheet("Send");
        game.RunFor(1);
        game.Click(panel.sendAllBtn);
        game.RunFor(1);
        // Sending to all may bring up more than one sheet, so each is confirmed until none is
        // left.
        while (Sheet.Top is not null)
        {
            game.PressOnSheet("Send");
            game.RunFor(1);
        }

        // Starting the level sends its own row, and the waiting rows leave with it.
        game.Click(game.WaitForWindow<StartLevelWindowController>().buttonsController.playBtn);
        game.WaitForLevel();
    }

    static void TakeALifeFromTheMailbox(GameDriver game)
    {
        // The letter's kind comes back as virality_id=20 once it is accepted.
        MailboxTests.OpenMailbox(game, MailboxTests.Letters((GivenLife, PresentsItemController.ACTION_GIVE)));
        // Leaves the player a life short, so that the gift has a place to go.
        User.life.ChangeCount(-1);
        var gift = Stage.FindAll<PresentsItemController>().Single();
        game.Click(gift.ActiveButtons.acceptButton);
        game.Click(game.WaitForWindow<RewardInformerController>()._continueBtn!);
        game.RunFor(1);

        game.Tap(Key.Escape);
        game.WaitForScene<MapScene>();
        // Starts a level so that the row about the gift does not stay in the queue.
        game.StartLevel(1);
    }

    static void BuyLives(GameDriver game)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        // Takes away exactly what is there, which leaves zero whatever the count was.
        User.life.ChangeCount(-User.life.count);
        User.money.SetCount(CurrencyLibrary.Coins, 1000);
        // Opens the window directly, without a failed attempt to start a level. The row's
        // level_id#3 comes from the player set up at level 3.
        WindowsManager.instance.ShowNoLives();
        var window = game.WaitForWindow<NoLivesWindowController>();
        game.RunFor(1);
        game.Click(window.view.buyBtn);
    }

    static void AskForAMissingVideo(GameDriver game)
    {
        // Set before the TV is reached, so that no video can load in the meantime. The "with"
        // expression changes this one switch and keeps the others.
        game.Switch(static switches => switches with { NoAdFill = true });
        PressPlay(game, game.ReachVideoAds(12));
        game.WaitForWindow<InfoWindowController>();
    }

    /// <summary>Whether the row has every pair of the description, each of its kind.</summary>
    static bool Holds(JsonNode row, string description) =>
        description
            .Split(' ')
            .All(pair =>
            {
                // "#" is looked for first, so a text value must not contain one; spaces are ruled
                // out too, as they part the pairs. In "level_id#900" the mark is at 8, which gives
                // the key level_id, the value 900 and the kind Number, so a column holding the
                // text "900" does not match.
                var number = pair.IndexOf('#');
                var split = number >= 0 ? number : pair.IndexOf('=');
                var (key, value) = (pair[..split], pair[(split + 1)..]);
                var kind = number >= 0 ? System.Text.Json.JsonValueKind.Number : System.Text.Json.JsonValueKind.String;
                // A missing column gives null and a nested object or array is no JsonValue, so
                // both count as a mismatch rather than throwing.
                return row[key] is JsonValue cell && cell.GetValueKind() == kind && cell.ToString() == value;
            });
}
