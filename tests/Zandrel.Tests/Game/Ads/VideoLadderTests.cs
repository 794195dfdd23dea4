using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class VideoLadderTests
{
    /// <summary>Coins of the shipped ladder's third step, which its fourth video completes.</summary>
    const int ThirdStepCoins = 35;

    static UserVideoAdsData Ladder => UserData.instance.userVideoAds;

    static VideoAdsPanelController Shown(VideoAdsScene scene) => scene.VisiblePanel;

    static string[] States(VideoAdsScene scene) => [.. Shown(scene).items.Select(static item => item.currentState)];

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void TheLadderOpensAtTheTenthDot(int dot, bool isOpen) =>
        Launch(game =>
        {
            game.SetUpPlayer(dot);
            game.ReachMap();
            Assert.Equal(isOpen, VideoAdsManager.Instance.IsLadderOpen());
        });

    /// <summary>The shipped ladder's second step gives one whip, after the first one's coins.</summary>
    [Theory]
    [InlineData(0, "+15", "bank_ico_03_03")]
    [InlineData(1, "+1", "item_04_256x256")]
    public void TheMapButtonNamesTheNextPrize(int watchedToday, string count, string icon) =>
        Launch(game =>
        {
            game.SetUpPlayer(12);
            game.ReachMap();
            Ladder.CountWatched = watchedToday;
            var button = Stage.FindAll<VideoAdsButtonController>(includeInactive: true).Single();
            button.SetPrize();
            Assert.Equal((count, icon), (button.countLabel.Text, button.prizeImg.SpriteName));
        });

    /// <summary>Whether the network has no video to give or the player is offline, a tap tells why and leaves the TV free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnWatchWithNoVideoToPlayTellsWhyAndCountsNothing(bool offline) =>
        Launch(
            game =>
            {
                game.Switch(static switches => switches with { NoAdFill = true });
                var scene = game.ReachVideoAds(12, watchedToday: 2);
                game.Click(scene.playButtons[scene.VisiblePanel.isPortrait ? 1 : 0]);
                game.WaitForWindow<InfoWindowController>();
                Assert.Equal(2, Ladder.CountWatched);
                Assert.False(scene.locked || scene.videoShowed || WindowsManager.instance.IsLoadingShown);
            },
            new() { Offline = offline }
        );

    [Fact]
    public void ASecondTapWhileAVideoIsUnderWayDoesNothing() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 2);
            scene.videoShowed = true;
            scene.OnPlayVideoClick();
            game.RunFor(1);
            Assert.Null(game.TopWindow);
            Assert.False(WindowsManager.instance.IsLoadingShown);
        });

    /// <summary>
    /// A ladder of 1, 3, 3 and 5 videos: of the two steps of 3 the later is worked toward and the earlier pays, and past
    /// the last step nothing is left. Each row: the count, the next step's id, the paying step's id, and whether all is done.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false)]
    [InlineData(1, 3, 1, false)]
    [InlineData(2, 3, 0, false)]
    [InlineData(3, 4, 2, false)]
    [InlineData(5, 0, 4, true)]
    public void TheNextStepAndThePayingStepFollowTheCount(int count, int next, int paying, bool allWatched) =>
        Launch(game =>
        {
            game.SetUpPlayer(12);
            game.ReachMap();
            var ladder = new VideoAdsLibrary
            {
                items =
                [
                    .. new[] { 1, 3, 3, 5 }.Select(
                        static (videos, index) => new VideoAdsLibItem { id = index + 1, videosCount = videos }
                    ),
                ],
            };
            ladder.Init();
            var manager = VideoAdsManager.Instance;
            manager.maxShowVideosCount = ladder.MaxVideosWatchCount();
            Ladder.CountWatched = count;

            Assert.Equal(
                (next, paying, allWatched),
                (manager.GetCurrentVideoAdsItem()?.id ?? 0, manager.TryGetRewardItem()?.id ?? 0, manager.AllWatched())
            );

            // The step before one of 4 videos would be the earlier of the two steps of 3.
            Assert.Equal(2, ladder.GetPreviosItemByVideoWatch(4)?.id);
        });

    [Fact]
    public void TheTvShowsTheDayWithTheBarFilledToTheNextStep() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 3);
            var panel = Shown(scene);

            Assert.Equal("3/9", panel.countWatched.Text);
            Assert.Equal(
                ["watched", "watched", "current", "notAvailable", "notAvailable", "notAvailable", "notAvailable"],
                States(scene)
            );

            // Landscape: the step of 4 videos after the step of 2 stands in the stretch 131-242, and 1 of its 2 is done.
            if (!panel.isPortrait)
                Assert.Equal(548 - 131 - 111 / 2f, panel.progressBar.Width, 3);
            Assert.Equal("11:59:57", panel.timeLeft.Text);
        });

    /// <summary>
    /// The TV is a framed window: its title on a ribbon clear of the close button, and every step of the ladder, the
    /// enlarged one too, in the well inside the frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLadderLiesInAWellInsideTheFrameUnderARibbonTitle(bool portrait) =>
        Launch(
            static game =>
            {
                var scene = game.ReachVideoAds(12, watchedToday: 3);
                game.RunFor(1);
                var panel = Shown(scene).Node;
                var frame = OnScreen(panel.Child("Frame"));
                var well = OnScreen(panel.Child("LadderWell"));
                Assert.True(Inside(frame, well), $"the well at {well} sticks out of the frame at {frame}");
                foreach (var item in Shown(scene).items)
                {
                    var card = OnScreen(item.mainBg.Node);
                    Assert.True(Inside(well, card), $"a step at {card} sticks out of the well at {well}");
                }

                var title = OnScreen(scene.title.Node);
                Assert.True(
                    Inside(OnScreen(scene.title.Node.Parent!), title),
                    $"the title at {title} leaves its ribbon"
                );
                Assert.False(title.Overlaps(OnScreen(scene.closeButton.Node)), "the title runs into the close button");
            },
            new() { Portrait = portrait }
        );

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    static bool Inside(Rect outer, Rect inner) => outer.Union(inner) == outer;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWatchedVideoPaysItsStepOnceAndTheNextStepOpensAfterThePrize(bool portrait) =>
        Launch(
            static game =>
            {
                var scene = game.ReachVideoAds(12, watchedToday: 3);
                var coins = UserData.instance.money.Coins;

                game.WatchVideoOnTv(scene);
                var prize = game.WaitForWindow<VideoAdsRewardWindowController>();
                Assert.Equal((4, coins + ThirdStepCoins), (Ladder.CountWatched, UserData.instance.money.Coins));
                Assert.Equal("+35", prize.countLabel.Text);
                Assert.True(scene.locked);

                game.Click(prize._continueBtn);
                game.RunUntil(() => !scene.locked);
                Assert.Equal("watched", States(scene)[2]);
                Assert.Equal("current", States(scene)[3]);
                Assert.Equal("4/9", Shown(scene).countWatched.Text);
                Assert.Equal(coins + ThirdStepCoins, UserData.instance.money.Coins);
            },
            new() { Portrait = portrait }
        );

    /// <summary>The ninth video finishes the day's ladder: its prize, then back to the map, whose TV is gone for today.</summary>
    [Fact]
    public void TheLastStepPaysAndTheTvGivesWayToTheMapUntilTomorrow() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 8);
            var boosts = UserData.instance.boosts.GetValueOrDefault(10);

            game.WatchVideoOnTv(scene);
            game.Click(game.WaitForWindow<VideoAdsRewardWindowController>()._continueBtn);
            game.WaitForScene<MapScene>();
            Assert.Equal((9, boosts + 2), (Ladder.CountWatched, UserData.instance.boosts.GetValueOrDefault(10)));
            Assert.True(VideoAdsManager.Instance.AllWatched());
            Assert.False(VideoAdsManager.Instance.IsLadderOpen());
        });

    /// <summary>
    /// The TV holds the orientation it opened in: a panel hidden by a turn would stop its step's animation halfway,
    /// and with it the prize and the next step.
    /// </summary>
    [Fact]
    public void TurningTheWindowWhileAStepTurnsLeavesTheLadderAsItIs() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 3);
            var shown = scene.VisiblePanel;
            game.WatchVideoOnTv(scene);
            game.RunFor(0.2f);
            game.TurnWindow();
            Assert.Same(shown, scene.VisiblePanel);
            Assert.True(shown.Node.IsActiveInTree);

            game.Click(game.WaitForWindow<VideoAdsRewardWindowController>()._continueBtn);
            game.RunUntil(() => !scene.locked);
            Assert.Equal(["watched", "current"], States(scene)[2..4]);
        });

    [Theory]
    [InlineData(EAdStatus.Watched, 3, null)]
    [InlineData(EAdStatus.Skipped, 2, "window-video-ads-not_viewed")]
    [InlineData(EAdStatus.Failed, 2, "error-ovant-ads")]
    public void AVideoThatCompletesNoStepOrIsNotWatchedPaysNothingAndFreesTheTv(
        EAdStatus result,
        int countAfter,
        string? messageKey
    ) =>
        Launch(game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 2);
            var coins = UserData.instance.money.Coins;

            game.WatchVideoOnTv(scene, result);
            game.RunFor(1);

            Assert.Equal((countAfter, coins), (Ladder.CountWatched, UserData.instance.money.Coins));
            Assert.False(scene.locked || scene.videoShowed);
            var info = game.TopWindow as InfoWindowController;
            Assert.Equal(
                messageKey is null ? null : LocaleManager.instance.GetItem(messageKey),
                info?.descriptionLabel.Text
            );
        });

    /// <summary>
    /// Through the ad network as a player meets it: a video watched to its end counts and pays, whatever it reported
    /// on the way; one skipped or failed counts nothing and says why.
    /// </summary>
    [Theory]
    [InlineData(SandboxAd.Close, 4, null)]
    [InlineData(SandboxAd.Skip, 3, "window-video-ads-not_viewed")]
    [InlineData(SandboxAd.Fail, 3, "error-ovant-ads")]
    public void APlayTapShowsAVideoAndOnlyAWatchedOneCounts(string answer, int countAfter, string? messageKey) =>
        Launch(game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 3);
            var coins = UserData.instance.money.Coins;
            game.WaitForAdsLoaded();
            game.Click(scene.playButtons[scene.VisiblePanel.isPortrait ? 1 : 0]);
            game.PressOnAd(answer);

            if (messageKey is null)
                game.Click(game.WaitForWindow<VideoAdsRewardWindowController>()._continueBtn);
            else
                Assert.Equal(
                    LocaleManager.instance.GetItem(messageKey),
                    game.WaitForWindow<InfoWindowController>().descriptionLabel.Text
                );
            game.RunUntil(() => !scene.locked && !scene.videoShowed);
            var paid = messageKey is null ? ThirdStepCoins : 0;
            Assert.Equal((countAfter, coins + paid), (Ladder.CountWatched, UserData.instance.money.Coins));
        });

    [Fact]
    public void TheLadderOutlivesARestartAndStartsAgainAtMidnightOnceTheTvIsFree()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 3);
            game.WatchVideoOnTv(scene);
            game.WaitForWindow<VideoAdsRewardWindowController>();
            game.Kill();
        });

        device.Launch(static game =>
        {
            game.ReachMap();
            Assert.Equal(4, Ladder.CountWatched);
            GlobalSceneManager.instance.ShowVideoAdv();
            var scene = game.WaitForScene<VideoAdsScene>();
            game.RunFor(1);
            Assert.Equal("4/9", Shown(scene).countWatched.Text);

            // Midnight strikes while a video plays; the TV waits for it to end before it starts the day again.
            game.JumpClock(TimeSpan.FromHours(12));
            scene.Lock();
            game.RunFor(2);
            Assert.Equal(0, Ladder.CountWatched);
            Assert.Same(scene, game.WaitForScene<VideoAdsScene>());

            scene.Unlock();
            game.RunUntil(() => VideoAdsScene.instance is { } shown && shown != scene);
            var fresh = game.WaitForScene<VideoAdsScene>();
            game.RunFor(1);
            Assert.Equal("0/9", Shown(fresh).countWatched.Text);
            Assert.Equal("current", States(fresh)[0]);
        });
    }

    /// <summary>A video that never reports back leaves the TV locked, but its close button still goes to the map.</summary>
    [Fact]
    public void TheCloseButtonLeavesTheTvWhileAVideoIsUnderWay() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12, watchedToday: 2);
            scene.videoShowed = true;
            scene.Lock();
            scene.OnCompletedShowAd(new(EAdType.Rewarded, EAdStatus.Started));
            game.RunFor(1);
            game.Click(scene.closeButton);
            game.WaitForScene<MapScene>();
            Assert.Equal(2, Ladder.CountWatched);
        });

    [Fact]
    public void BackLeavesTheTvOnlyWhenItIsFreeAndNoWindowIsOpen() =>
        Launch(static game =>
        {
            var scene = game.ReachVideoAds(12);
            scene.Lock();
            game.Tap(Key.Escape);
            game.RunFor(2);
            Assert.True(
                GlobalSceneManager.instance.currentScene?.Name.StartsWith("VideoAdsScene", StringComparison.Ordinal)
            );

            scene.Unlock();
            WindowsManager.instance.ShowInfoByKeys("windows-info-video-ads-title", "error-ovant-ads");
            game.WaitForWindow<InfoWindowController>();
            game.Tap(Key.Escape);
            game.RunFor(2);
            Assert.Null(game.TopWindow);
            Assert.Same(scene, game.WaitForScene<VideoAdsScene>());

            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
        });
}
