/*
 * Runs the ad system inside a launched game against a sandbox ad network, from the load queue
 * through ShowAd to the moves, lives, coins, messages and analytics rows that follow. A typical
 * test waits in StartWithAds for both kinds of ad to load, opens an offer, answers the ad with
 * PressOnAd and lets the game run on before it reads the result. That last step matters, because
 * network events are queued and handled on a later frame. Other tests look at the queue itself: no
 * fill, no connection, a restart, and a reply from the server.
 */
using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class AdvertisingTests
{
    /// <summary>
    /// Some tests make their own level by replacing parts of this text. The replaced words must
    /// stay exactly as written here, or Replace changes nothing and the test plays the ten-move
    /// level instead.
    /// </summary>
    const string MovesLevel = """
        moves 10
        continue more-moves
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    /// <summary>The first level that offers a quicker life and the level-fail interstitial.</summary>
    const int AdsLevel = 16;

    /// <summary>
    /// Both messages are compared letter for letter with the info window's label, so they must
    /// change together with the game's text.
    /// </summary>
    const string NotWatched = "The reward comes only for a video watched to the end.";
    const string NotShown = "The video could not be shown. Please try again later.";

    static UserData User => UserData.instance;

    static AdvertisementManager Ads => AdvertisementManager.Instance;

    /// <summary>
    /// The cast throws if some other mediator is current, so tests that read Queued depend on the
    /// device mediator being the one chosen.
    /// </summary>
    static DeviceNetworkApi Mediator => (DeviceNetworkApi)AdsController.CurrentMediator!;

    /// <summary>Through the real start-up, with both ads filled.</summary>
    static void StartWithAds(GameDriver game, int level = 3)
    {
        game.SetUpPlayer(level);
        game.WaitForAdsLoaded();
        game.WaitForAdsLoaded(EAdType.Interstitial);
    }

    static void AssertInfo(GameDriver game, string text) =>
        Assert.Equal(text, game.WaitForWindow<InfoWindowController>().descriptionLabel.Text);

    /// <summary>The video's gold badge marks the picture of the moves that the video grants, clear of its button.</summary>
    [Fact]
    public void TheContinueOffersVideoBadgeMarksItsPictureClearOfTheButton() =>
        Launch(static game =>
        {
            StartWithAds(game);
            game.StartLevel(MovesLevel);
            var panel = game.WaitForContinueOffer().view.adsPanel;
            game.RunFor(1);
            var badge = OnScreen(panel.panelObject.Subtree().Single(static node => node.Name == "Badge"));
            var picture = OnScreen(panel.panelObject.Child("Picture"));
            var button = OnScreen(panel.buttonObject);
            Assert.False(badge.Overlaps(button), $"the badge at {badge} lies over the button at {button}");
            Assert.True(badge.Overlaps(picture), $"the badge at {badge} stands away from the picture at {picture}");
        });

    /// <summary>
    /// Bounds are taken in the node's own space and carried over by its world matrix, so that nodes
    /// under different parents can be compared.
    /// </summary>
    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>
    /// Each row: the button pressed on the ad, the moves left afterwards, and the message. An empty
    /// message means that the offer itself must have closed.
    /// </summary>
    [Theory]
    [InlineData(SandboxAd.Close, 3, "")]
    [InlineData(SandboxAd.Skip, 0, NotWatched)]
    [InlineData(SandboxAd.Fail, 0, NotShown)]
    public void TheContinueOfferGivesMovesOnlyForAWatchedVideo(string answer, int moves, string message) =>
        Launch(game =>
        {
            StartWithAds(game);
            // With no coins, the moves counted below cannot have been bought.
            User.money.SetCount(CurrencyLibrary.Coins, 0);
            game.StartLevel(MovesLevel);
            var offer = game.WaitForContinueOffer();
            Assert.True(offer.view.adsPanel.panelObject.IsActiveInTree);

            game.Click(offer.view.adsPanel.buttonObject);
            Assert.Equal(AdFormat.Rewarded, game.WaitForAd().Format);
            game.PressOnAd(answer);
            game.RunFor(1);

            // The level's adsShowed flag goes with the payout: true beside 3 moves, and still
            // false beside 0 after a skipped or failed video.
            Assert.Equal((moves, moves > 0), (game.MovesLeft, game.Level.adsShowed));
            if (message.Length > 0)
                AssertInfo(game, message);
            else
                Assert.False(offer.IsAlive());
        });

    /// <summary>The stand-in ad's bar, the game's own, fills with the seconds played: half way at half time, full at the end.</summary>
    [Fact]
    public void TheAdsBarFillsAsItPlays() =>
        Launch(static game =>
        {
            StartWithAds(game);
            Ads.ShowAd(EAdsPlace.Bank, EAdType.Rewarded, null, 0);
            var bar = game.WaitForAd().Node.FindBelow<ProgressBar>()!;
            Assert.Equal("bar-green", ((UiSprite)bar.Foreground).SpriteName);
            // Half the playing time should read 0.5; the tenth on either side leaves room for
            // frames that passed before the bar was found.
            game.RunFor(SandboxAd.PlaySeconds / 2);
            Assert.InRange(bar.Value, 0.4f, 0.6f);
            // This brings the total to one and a half times the ad's length, so the bar has to
            // stop at 1 and not run past it.
            game.RunFor(SandboxAd.PlaySeconds);
            Assert.Equal(1, bar.Value);
        });

    /// <summary>
    /// The stand-in ad, like a phone's, fills the screen with its own night: over the continue offer and the cat beside
    /// it, nothing of the game shows through.
    /// </summary>
    [Fact]
    public void TheAdHidesTheGameWhole() =>
        Launch(static game =>
        {
            StartWithAds(game);
            User.money.SetCount(CurrencyLibrary.Coins, 0);
            game.StartLevel(MovesLevel);
            var offer = game.WaitForContinueOffer();
            game.Click(offer.view.adsPanel.buttonObject);
            var night = game.WaitForAd().Node.FindAllBelow<ColorFill>().First();
            // An alpha of 1 is fully opaque; anything less would let the game show through.
            Assert.Equal(1, night.Color.A);
            // The offer is measured in the night's own space, where both are upright rectangles,
            // so two opposite corners inside mean that the whole offer is inside.
            var place = Bounds.Of(offer.Node, night.Node);
            Assert.True(
                night.LocalBounds.Contains(place.PointAt(Pivot.TopLeft))
                    && night.LocalBounds.Contains(place.PointAt(Pivot.BottomRight)),
                "the continue offer reaches past the ad's night"
            );
            game.PressOnAd(SandboxAd.Close);
            game.RunFor(1);
        });

    /// <summary>With no video to be had, the continue offer plays an interstitial, and that pays even when skipped.</summary>
    [Fact]
    public void AnInterstitialInPlaceOfTheVideoPaysTheContinueOfferEvenWhenSkipped() =>
        Launch(static game =>
        {
            StartWithAds(game);
            // Fill is cut only after both ads have loaded, so those two remain playable. The show
            // at Bank then uses up the video, its reload finds nothing, and the interstitial is
            // the one kind left for CanShowAds to name.
            game.Switch(static switches => switches with { NoAdFill = true });
            Ads.ShowAd(EAdsPlace.Bank, EAdType.Rewarded, null, 0);
            game.PressOnAd(SandboxAd.Skip);
            game.RunFor(SandboxAdNetwork.LoadSeconds + 2);
            Assert.Equal(EAdType.Interstitial, Ads.CanShowAds(EAdsPlace.LevelFailed));

            User.money.SetCount(CurrencyLibrary.Coins, 0);
            game.StartLevel(MovesLevel);
            var offer = game.WaitForContinueOffer();
            game.Click(offer.view.adsPanel.buttonObject);
            Assert.Equal(AdFormat.Interstitial, game.WaitForAd().Format);
            game.PressOnAd(SandboxAd.Skip);
            game.RunFor(1);

            // A skipped interstitial is reported as Watched, where a skipped video is reported as
            // Skipped, so the offer pays its three moves and closes.
            Assert.Equal((3, true), (game.MovesLeft, game.Level.adsShowed));
            Assert.False(offer.IsAlive());
        });

    /// <summary>On a timed level the ad plays over the pause dialog, and its seconds come when that dialog goes.</summary>
    [Fact]
    public void OnATimedLevelTheContinueOffersVideoPaysOnceThePauseDialogGoes() =>
        Launch(static game =>
        {
            StartWithAds(game);
            User.money.SetCount(CurrencyLibrary.Coins, 0);
            // Turns the level into a timed one of 40 seconds. The searched text holds a bare line
            // feed between its two lines, so it matches only while the level text above has line
            // feeds alone as its line ends.
            game.StartLevel(MovesLevel.Replace("moves 10\ncontinue more-moves", "seconds 40\ncontinue more-seconds"));
            var offer = game.WaitForContinueOffer();

            game.Click(offer.view.adsPanel.buttonObject);
            game.WatchAd();
            // The ad has been watched, yet no time is left: the seconds are not added while the
            // dialog is still open.
            Assert.Equal(0, game.Level.GetLeftTime(QBExtension.GetTimestamp()));
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            game.RunFor(1);

            // The lower bound allows for the second that was just run, since the clock is going
            // again once the dialog is gone.
            Assert.InRange(game.Level.GetLeftTime(QBExtension.GetTimestamp()), 19, 20);
            Assert.True(game.Level.adsShowed && !game.Board.isPaused);
        });

    /// <summary>
    /// The level starts with 4 moves, so a watched video leaves 4 + 2 = 6 and a skipped one leaves
    /// 4. The button goes away in both cases.
    /// </summary>
    [Theory]
    [InlineData(SandboxAd.Close, 4 + 2, "")]
    [InlineData(SandboxAd.Skip, 4, NotWatched)]
    public void TheLimitCounterAddsMovesOnlyForAWatchedVideo(string answer, int moves, string message) =>
        Launch(game =>
        {
            StartWithAds(game);
            game.StartLevel(MovesLevel.Replace("moves 10", "moves 4"));
            // Single picks the counter that is active in the tree and fails if none or more than
            // one is.
            var counter = Stage.FindAll<RestrictionPanelController>().Single(static c => c.Node.IsActiveInTree);
            Assert.True(counter.watchVideoBtn.Node.IsActiveInTree);

            game.Click(counter.watchVideoBtn);
            game.PressOnAd(answer);
            game.RunFor(1);

            Assert.Equal(moves, game.MovesLeft);
            Assert.False(counter.watchVideoBtn.Node.IsActiveInTree);
            if (message.Length > 0)
                AssertInfo(game, message);
        });

    /// <summary>
    /// Each row: the button pressed, the seconds taken off the wait, and the message. A watched
    /// video saves 15 * 60 = 900 seconds, the others none.
    /// </summary>
    [Theory]
    [InlineData(SandboxAd.Close, 15 * 60, "")]
    [InlineData(SandboxAd.Skip, 0, NotWatched)]
    [InlineData(SandboxAd.Fail, 0, NotShown)]
    public void TheNoLivesWindowBringsALifeNearerOnlyForAWatchedVideo(
        string answer,
        int secondsSaved,
        string message
    ) =>
        Launch(game =>
        {
            StartWithAds(game, AdsLevel);
            game.ReachMap();
            // Taking away the whole count leaves no lives. The start of the wait is renewed next,
            // before the wait is read as the baseline.
            User.life.ChangeCount(-User.life.count);
            User.life.UpdateLastAutoIncrementTime();
            // If this read 1800, a watched video and 5 seconds of playing would leave 895 at the
            // end: 1800 - 895 - 900 = 5, inside the range of 0 to 10. A wait that was not
            // shortened would give a large negative number and fail.
            var wait = User.life.GetTimeToNextAutoIncrement();
            WindowsManager.instance.ShowNoLives();
            var window = game.WaitForWindow<NoLivesWindowController>();
            game.RunFor(1);

            game.Click(window.view.watchBtn);
            game.PressOnAd(answer);
            game.RunFor(1);

            // The ad itself takes a few seconds of the wait.
            Assert.InRange(wait - User.life.GetTimeToNextAutoIncrement() - secondsSaved, 0, 10);
            if (message.Length > 0)
                AssertInfo(game, message);
        });

    /// <summary>
    /// The network calls in the order displayed, revenue, reward, hidden; each show hears its start and then its end,
    /// and every one that was displayed writes one "ads" row, so that the same place can show again.
    /// </summary>
    [Fact]
    public void EachShowReportsItsStagesInOrderAndItsRevenueOnce() =>
        Launch(static game =>
        {
            StartWithAds(game);
            var network = SandboxHost.AdNetwork;
            // This list takes what the network raises, while the one named heard takes what
            // ShowAd's callback reports, so the two sides can be checked apart.
            List<string> calls = [];
            network.Displayed += _ => calls.Add("displayed");
            network.RevenuePaid += (_, _) => calls.Add("revenue");
            network.RewardReceived += _ => calls.Add("reward");
            network.Hidden += _ => calls.Add("hidden");
            network.DisplayFailed += (_, _) => calls.Add("failed");

            List<string> heard = [];
            // A show uses up the loaded ad, so each one first waits for its kind to be loaded
            // again. The half second lets the queued events run before the bar closes this show's
            // group; without it, late events would land in the next group.
            void Show(EAdType adType, string answer, int step = 0)
            {
                game.WaitForAdsLoaded(adType);
                Ads.ShowAd(EAdsPlace.Tv, adType, result => heard.Add($"{result.AdType} {result.Status}"), step);
                game.PressOnAd(answer);
                game.RunFor(0.5f);
                calls.Add("|");
            }
            Show(EAdType.Rewarded, SandboxAd.Close, step: 3);
            Show(EAdType.Rewarded, SandboxAd.Skip);
            Show(EAdType.Rewarded, SandboxAd.Fail);
            Show(EAdType.Interstitial, SandboxAd.Skip);
            // The gathered events are sent, and given a second to arrive, before the rows are
            // read.
            Main.instance.qbevents.LogSend();
            game.RunFor(1);

            // The failed show was displayed and earned revenue before it failed. That makes four
            // revenues but only one reward, and hence the four "ads" rows further down.
            Assert.Equal(
                "displayed revenue reward hidden | displayed revenue hidden | displayed revenue failed | "
                    + "displayed revenue hidden |",
                string.Join(" ", calls)
            );
            // Each show is heard twice, at its start and at its end. The last pair shows the
            // interstitial ending as Watched although it was skipped.
            Assert.Equal(
                [
                    "Rewarded Started",
                    "Rewarded Watched",
                    "Rewarded Started",
                    "Rewarded Skipped",
                    "Rewarded Started",
                    "Rewarded Failed",
                    "Interstitial Started",
                    "Interstitial Watched",
                ],
                heard
            );
            var rows = game.AnalyticsRows;
            // Revenue rows are left out here, so that what remains is one opening row and one
            // ending row for each show.
            var videos = rows.Where(row => row["place"].AsText() == "tv" && row["table"].AsText() != "ads");
            // Only a watched ending moves the step on by one: the first show passes step 3 and
            // writes open 3, watched 4, and the last passes 0 and writes watched 1. Skipped and
            // failed endings keep the step they were given.
            Assert.Equal(
                "open 3, watched 4, open 0, skipped 0, open 0, failed 0, open 0, watched 1",
                string.Join(", ", videos.Select(row => $"{row["status"].AsText()} {row["step_id"].AsInt()}"))
            );
            var paid = rows.Where(row => row["table"].AsText() == "ads").ToList();
            Assert.Equal(4, paid.Count);
            // The two amounts are the same money: ad_value counts millionths and ad_micro_value
            // holds the fraction, 12300 / 1,000,000 = 0.0123.
            Assert.Equal(
                (12300, 0.0123f, "USD"),
                (paid[0]["ad_value"].AsInt(), paid[0]["ad_micro_value"].AsFloat(), paid[0]["ad_currency"].AsText())
            );
        });

    /// <summary>While a place shows one kind, a second show of the same kind there is refused and never heard of.</summary>
    [Fact]
    public void AShowInProgressHoldsItsPlaceAndKind() =>
        Launch(static game =>
        {
            StartWithAds(game);
            List<string> heard = [];
            // Notes go in under the kind that was asked for, so a refused show would be noticed if
            // its callback ever ran.
            void Show(EAdType adType) =>
                Ads.ShowAd(EAdsPlace.Tv, adType, result => heard.Add($"{adType} {result.Status}"), 0);

            Show(EAdType.Rewarded);
            var first = game.WaitForAd();
            Show(EAdType.Rewarded);
            // The other kind at the same place is let through: the hold is on the pair of place
            // and kind, which is why two ads stand on the stage below.
            Show(EAdType.Interstitial);
            game.RunFor(0.5f);
            Assert.Equal(2, Stage.FindAll<SandboxAd>().Count);
            // The interstitial came last and is answered first; the second press reaches the video
            // under it, as the order of the endings shows.
            game.PressOnAd(SandboxAd.Skip);
            game.PressOnAd(SandboxAd.Skip);

            Assert.Equal(
                ["Rewarded Started", "Interstitial Started", "Interstitial Watched", "Rewarded Skipped"],
                heard
            );
            // The refusal leaves its only trace in the log, under a key made of place and kind.
            Assert.Single(
                game.Logged,
                entry => entry.Message.StartsWith("Can't ShowAd with callbackId=Tv_Rewarded", StringComparison.Ordinal)
            );
            Assert.False(first.IsAlive());
        });

    /// <summary>
    /// The network may call from any thread: its events run on the game's thread in the next frame, in the order they
    /// came, and one queued by a running event waits for the frame after.
    /// </summary>
    [Fact]
    public void NetworkEventsRunOnTheGameThreadInTheOrderTheyCame() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            var gameThread = Environment.CurrentManagedThreadId;
            List<(string Name, bool OnGameThread, long Frame)> ran = [];
            void Note(string name) => ran.Add((name, Environment.CurrentManagedThreadId == gameThread, Time.Frame));

            // The events are posted from a task, and Wait makes sure that both outer posts are in
            // the queue before any frame is stepped.
            Task.Run(() =>
                {
                    AdsEventExecutor.ExecuteInUpdate(() =>
                    {
                        Note("first");
                        AdsEventExecutor.ExecuteInUpdate(() => Note("queued by the first"));
                    });
                    AdsEventExecutor.ExecuteInUpdate(() => Note("second"));
                })
                .Wait();
            // Posting only queues: nothing may run until the game takes a step.
            Assert.Empty(ran);
            game.Step(3);

            Assert.Equal(["first", "second", "queued by the first"], ran.Select(static entry => entry.Name));
            Assert.All(ran, static entry => Assert.True(entry.OnGameThread));
            // The first two share a frame, and the one queued while they ran comes exactly one
            // frame later. A queue that also took in new entries while running would put all three
            // in the same frame.
            Assert.Equal((ran[0].Frame, ran[0].Frame + 1), (ran[1].Frame, ran[2].Frame));
        });

    /// <summary>Offline, the queue waits for the connection rather than failing, and loads soon after it comes back.</summary>
    [Fact]
    public void TheQueueWaitsForTheConnection() =>
        Launch(static game =>
        {
            // Set before the player, so that the start-up's own loading already meets a missing
            // connection.
            game.Switch(static switches => switches with { Offline = true });
            game.SetUpPlayer(3);
            game.RunFor(5);
            Assert.False(Ads.GameAdsController!.Library.IsAdLoaded(EAdType.Rewarded));
            Assert.Contains(game.Logged, static entry => entry.Message == "LoadAds: waiting for internet connection)");

            game.GoOnline();
            game.RunFor(10);
            Assert.True(Ads.GameAdsController.Library.IsAdLoaded(EAdType.Rewarded));
        });

    /// <summary>Days are told apart by their day of the month alone, as the stored counter always was.</summary>
    [Fact]
    public void TheDaysRewardedCountStartsAfreshOnTheFirstLookOfANewDay() =>
        Launch(static game =>
        {
            StartWithAds(game);
            User.countShowRewardedAdsInDay = 3;
            // Called for its side effect, not its answer: looking is what compares the stored day
            // with today and clears the count when they differ. On the same day the 3 must
            // survive.
            Ads.CanShowAds(EAdsPlace.Tv);
            Assert.Equal(3, User.countShowRewardedAdsInDay);

            game.JumpClock(TimeSpan.FromDays(1));
            Ads.CanShowAds(EAdsPlace.Tv);
            // The look clears the count and stores the new day together; if the day were not
            // stored, later looks would clear the count again.
            Assert.Equal((0, Clock.Now.Day), (User.countShowRewardedAdsInDay, User.currentDayForRewardedAds));
        });

    /// <summary>Closed, even skipped, it counts as watched and pays the coins drawn from the server's list.</summary>
    [Fact]
    public void TheLevelFailInterstitialPaysTheCoinsItDrew() =>
        Launch(static game =>
        {
            StartWithAds(game, AdsLevel);
            User.money.SetCount(CurrencyLibrary.Coins, 100);
            game.StartLevel(MovesLevel);
            // The level is not played out here, so its end is marked by hand before the fail
            // window is asked for.
            LevelScene.playDone = true;
            WindowsManager.instance.ShowLevelFail(game.Level);
            game.WaitForWindow<LevelFailWindowController>();

            Assert.Equal(AdFormat.Interstitial, game.WaitForAd().Format);
            game.PressOnAd(SandboxAd.Skip);
            game.RunFor(1);

            // The player began with 100 coins, so the surplus is the amount drawn: 120 would mean
            // 20. The purse, the thanks window and the analytics row must agree on that one draw.
            var coins = User.money.Coins - 100;
            Assert.Contains(coins, (int[])[10, 20, 50]);
            game.RunUntil(static () => Stage.FindAll<ThanksForAdWatchingWindowController>().Count > 0);
            Assert.Equal($"+{coins}", Stage.FindAll<ThanksForAdWatchingWindowController>().Single()._bowLable.Text);
            var watched = game.AnalyticsRows.Last(row => row["status"].AsText() == "watched");
            Assert.Equal(("levelFailedForced", coins), (watched["place"].AsText(), watched["hard_gain"].AsInt()));
        });

    [Fact]
    public void WithoutFillNothingIsOfferedAndTheUnitTriesAgainAfterItsCooldown() =>
        Launch(static game =>
        {
            // Set before the player, so that the very first loads come back empty and start the
            // cooldown.
            game.Switch(static switches => switches with { NoAdFill = true });
            game.SetUpPlayer(3);
            game.RunFor(5);
            Assert.Equal(EAdType.None, Ads.CanShowAds(EAdsPlace.LevelFailed));
            // The banner has no unit and is never queued; a unit that failed is queued once.
            Assert.Equal([EAdType.Rewarded, EAdType.Interstitial], Mediator.Queued.Order());

            User.money.SetCount(CurrencyLibrary.Coins, 0);
            game.StartLevel(MovesLevel);
            Assert.False(game.WaitForContinueOffer().view.adsPanel.panelObject.IsActiveInTree);

            game.Switch(static switches => switches with { NoAdFill = false });
            // Fill is back, but the unit tries again only once its cooldown is over. This stretch
            // is ten seconds shorter than the cooldown, to leave room for the time already run
            // since the failed load; the 15 seconds after it pass the end and give the load time
            // to finish.
            game.RunFor(GameAdCooldownData.LoadFailedCooldownSeconds - 10);
            Assert.False(Ads.GameAdsController!.Library.IsAdLoaded(EAdType.Rewarded));
            game.RunFor(15);
            Assert.Equal(EAdType.Rewarded, Ads.CanShowAds(EAdsPlace.LevelFailed));
        });

    /// <summary>A queue restarted while it waits to load a unit keeps that unit, and loads it.</summary>
    [Fact]
    public void ARestartedQueueLosesNoUnit() =>
        Launch(static game =>
        {
            StartWithAds(game);
            Ads.ShowAd(EAdsPlace.Bank, EAdType.Rewarded, null, 0);
            game.PressOnAd(SandboxAd.Skip);
            game.RunFor(0.5f);
            // Showing the video used it up, so it alone is queued to be loaded again.
            Assert.Equal([EAdType.Rewarded], Mediator.Queued);

            Mediator.LoadAds();
            // The interstitial is still loaded from the start, so asking for it adds nothing to
            // the queue.
            Mediator.AddToLoad(EAdType.Interstitial);
            Assert.Equal([EAdType.Rewarded], Mediator.Queued);
            game.RunFor(SandboxAdNetwork.LoadSeconds + 2);
            Assert.Equal(EAdType.Rewarded, Ads.CanShowAds(EAdsPlace.Bank));
            Assert.Empty(Mediator.Queued);
        });

    /// <summary>
    /// Each row: the server's reply, how many entries are kept, and the amounts that can then be
    /// drawn. Replies with no usable entry leave the built-in 10, 20 and 50. In the fourth row
    /// three entries are kept but only 40 is drawn, from the first one for mediator 3, even though
    /// its weight is not a number. In the last row the entry has no drops, so the built-in amounts
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("""{"response": {"data": {"ads": []}}}""", 0, "10 20 50")]
    [InlineData("""{"response": {"data": []}}""", 0, "10 20 50")]
    [InlineData("not json", 0, "10 20 50")]
    [InlineData(
        """{"response": {"data": {"ads": [{"mediator": {"id": "7", "weight": "1"}, "drops_list": [{"weight": 1, "drops": {"currency2": 90}}]}, {"mediator": {"id": "3", "weight": "x"}, "drops_list": [{"weight": 1, "drops": {"currency2": 40}}]}, {"mediator": {"id": "3"}, "drops_list": [{"weight": 1, "drops": {"currency2": 70}}]}]}}}""",
        3,
        "40"
    )]
    [InlineData(
        """{"response": {"data": {"ads": [{"mediator": {"id": "3", "weight": "1"}, "drops_list": []}]}}}""",
        1,
        "10 20 50"
    )]
    public void TheServersAdEntriesSetTheLevelFailReward(string reply, int entries, string rewards) =>
        Launch(game =>
        {
            StartWithAds(game);
            Ads.UpdateAds(reply, syncNeeded: false);

            Assert.Equal(entries, Ads.AdvLibrary.Advertisements.Count);
            // The draws are repeated so that every possible amount turns up: with three equally
            // likely amounts, the chance of missing a given one is (2/3)^200, practically nothing.
            // The query is lazy, so the drawing happens while the line below joins the results.
            var drawn = Enumerable.Range(0, 200).Select(_ => Ads.GameAdsController!.GenerateRewardMoney());
            Assert.Equal(rewards, string.Join(" ", drawn.Distinct().Order()));
        });
}
