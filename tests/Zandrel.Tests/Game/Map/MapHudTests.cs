using Zandrel.Sandbox;

namespace Zandrel.Tests;

public class MapHudTests
{
    static UserData User => UserData.instance;

    static MapUI Hud => MapUI.instance!;

    /// <summary>A player past the levels before that one, on the map at rest.</summary>
    static MapUI OnTheMap(GameDriver game, int level, Action? before = null)
    {
        game.SetUpPlayer(level);
        before?.Invoke();
        game.ReachMap();
        game.WaitForMapAtRest();
        return Hud;
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void TheMarketAndTheDailyBonusWaitForTheEighthDot(int level, bool shown) =>
        Launch(game =>
        {
            // The gift waits; from the eighth dot it is offered, and put off it leaves its button on the map.
            var hud = OnTheMap(game, level, static () => User.dailyBonusLastTaken = 0);
            if (shown)
                game.Click(game.WaitForWindow<DailyBonusWindowController>().closeBtn);
            game.RunUntil(static () => MapUI.callChain is null);

            Assert.Equal((shown, shown), (hud.marketBtn.Node.IsActiveInTree, hud.dailyBtn!.Node.IsActiveInTree));
            Assert.True(game.CanClick(hud.homeBtn));
            Assert.True(game.CanClick(hud.settingsBtn));
        });

    [Fact]
    public void TheMarketButtonCountsTheClickAndLeavesForTheMarket() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 8);

            game.Click(hud.marketBtn);
            game.WaitForScene<MarketScene>();

            Assert.Contains(game.AnalyticsRows, row => row.ToJsonString().Contains("shop_click_button"));
        });

    public enum Goal
    {
        Settings,
        NoLives,
        Bank,
        FriendsOffline,
        MailOffline,
    }

    [Theory]
    [InlineData(Goal.Settings)]
    [InlineData(Goal.NoLives)]
    [InlineData(Goal.Bank)]
    [InlineData(Goal.FriendsOffline)]
    [InlineData(Goal.MailOffline)]
    public void EachButtonOpensItsWindowOrSaysWhyNot(Goal goal) =>
        Launch(game =>
        {
            var hud = OnTheMap(game, 4);
            User.life.ChangeCount(-2);
            switch (goal)
            {
                case Goal.Settings:
                    game.Click(hud.settingsBtn);
                    game.WaitForWindow<SettingsWindowController>();
                    break;
                case Goal.NoLives:
                    game.Click(hud.livesBtn);
                    game.WaitForWindow<NoLivesWindowController>();
                    break;
                case Goal.Bank:
                    game.Click(hud.moneyBtn);
                    game.WaitForWindow<WindowBankController>();
                    break;
                case Goal.FriendsOffline:
                    game.GoOffline();
                    game.Click(hud.friendsBtn);
                    AssertTheInternetAlert(game);
                    break;
                case Goal.MailOffline:
                    hud.SetActiveMailIndicator(true);
                    game.GoOffline();
                    game.Click(hud.mailBtn);
                    AssertTheInternetAlert(game);
                    break;
            }
        });

    static void AssertTheInternetAlert(GameDriver game)
    {
        var texts = LocaleManager.instance;
        var word = game.WaitForWindow<InfoWindowController>();
        Assert.Equal(
            (texts.GetItem("window-alert-title"), texts.GetItem("internet-alert")),
            (word.titleLabel.Text, word.descriptionLabel.Text)
        );
    }

    [Fact]
    public void TheHomeButtonBuildsTheMapAgainAroundTheCurrentLevel() =>
        Launch(static game =>
        {
            var first = OnTheMap(game, 8);
            game.Map.MoveCamera(game.Map.maxY);
            game.Click(first.homeBtn);
            game.WaitForMapAtRest();

            Assert.NotSame(first, Hud);
            Assert.Equal(game.ButtonOf(8).Node.Y.ToLimited(game.Map.minY, game.Map.maxY), game.MapCamera.Y, 0.01f);
        });

    [Fact]
    public void TheCountersShowTheStarsTheCoinsAndTheLives() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 6);

            Assert.Equal(
                ("5", User.money.Coins.ToString(), "5[FEDE59]/5[-]"),
                (hud.starsCountLabel.Text, hud.moneyCountLabel.Text, hud.lifeCountLabel.Text)
            );
            User.money.AddCoins(25);
            Assert.Equal(User.money.Coins.ToString(), hud.moneyCountLabel.Text);
            Assert.False(hud.lifeTimerPanel.IsActive);
        });

    [Fact]
    public void TheNextLifeIsCountedDownToItsArrivalAndThenTheTimerGoes() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 4);
            var life = User.life;
            life.ChangeCount(-2);
            game.Step();

            Assert.Equal("3[FEDE59]/5[-]", hud.lifeCountLabel.Text);
            Assert.True(hud.lifeTimerPanel.IsActive);
            var before = hud.lifeTimeLabel.Text;
            Assert.Matches(@"^\d\d:\d\d$", before);

            game.RunFor(1.05f);
            Assert.Equal(Seconds(before) - 1, Seconds(hud.lifeTimeLabel.Text));

            game.RunFor(life.GetTimeToNextAutoIncrement() + 1.05f);
            Assert.Equal("4[FEDE59]/5[-]", hud.lifeCountLabel.Text);

            life.ChangeCount(1);
            game.RunFor(1.05f);
            Assert.Equal("5[FEDE59]/5[-]", hud.lifeCountLabel.Text);
            Assert.False(hud.lifeTimerPanel.IsActive);
            Assert.False(hud.IsCallPending());
        });

    static int Seconds(string minutesAndSeconds) =>
        int.Parse(minutesAndSeconds[..2]) * 60 + int.Parse(minutesAndSeconds[3..]);

    [Fact]
    public void AnEndlessHourTakesTheLivesPlaceUntilItRunsOut() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 4);
            User.life.ChangeCount(-1);
            var hour = BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR;
            User.buffs[hour] = new(QBExtension.GetTimestamp() - 3600 + 1234, 3600);
            hud.UpdateLifeTime();

            Assert.Equal("00:20:34", hud.lifeCountLabel.Text);
            Assert.False(hud.lifeTimerPanel.IsActive);
            Assert.Equal("item_22_80x80", hud._heartIcon.SpriteName);

            game.RunFor(1235);
            Assert.False(User.buffs.ContainsKey(hour));
            Assert.Equal("ico_life_82x82", hud._heartIcon.SpriteName);
            Assert.Equal($"{User.life.count}[FEDE59]/5[-]", hud.lifeCountLabel.Text);
            Assert.Equal(!User.life.isFull, hud.lifeTimerPanel.IsActive);
        });

    /// <summary>
    /// While an endless hour runs no life can be added: the lives' plus steps aside, and the hours, minutes and seconds
    /// stand at the size of the other counters' numbers rather than shrink into the plus's room; the plus comes back
    /// with the lives.
    /// </summary>
    [Fact]
    public void AnEndlessHourShowsItsTimeAtFullSizeInThePlusRoom() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 4);
            var plus = hud.livesBtn.Node.Get<Pill>().Plus!.Node;
            var hour = BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR;
            User.buffs[hour] = new(QBExtension.GetTimestamp(), 3600);
            hud.UpdateLifeTime();
            game.Step();

            Assert.Equal("01:00:00", hud.lifeCountLabel.Text);
            Assert.False(plus.IsActive);
            Assert.Equal(hud.moneyCountLabel.FontSize, hud.lifeCountLabel.PrintedFontSize);

            game.RunFor(3601);
            Assert.True(plus.IsActive);
            Assert.Equal($"{User.life.count}[FEDE59]/5[-]", hud.lifeCountLabel.Text);
        });

    /// <summary>
    /// The time to the next life stays on the plank with the counters, over no level button, and the row of counters
    /// keeps at least 16 clear of the corner buttons on either side, lying and standing.
    /// </summary>
    [Fact]
    public void TheLivesTimerStaysOnTheBandAndTheCountersClearOfTheCorners() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 9);
            User.life.ChangeCount(-1);
            game.Step();
            for (var turn = 0; turn < 2; turn++)
            {
                var wood = hud.Node.Child("Band").Get<Widget>().WorldBounds;
                var timer = hud.lifeTimerPanel.Get<Widget>().WorldBounds;
                Assert.True(timer.Bottom >= wood.Top - BandWood, $"the timer at {timer} hangs under the bar");
                var heart = hud._heartIcon.Node.Get<Widget>().WorldBounds;
                var stars = hud.starsCountLabel.Node.Parent!.Child("Face").Get<Widget>().WorldBounds;
                var signIn = hud.authBtn.Node.Get<Widget>().WorldBounds;
                var settings = hud.settingsBtn.Node.Get<Widget>().WorldBounds;
                Assert.True(heart.Left - signIn.Right >= 16, $"the heart at {heart} crowds the sign-in at {signIn}");
                Assert.True(
                    settings.Left - stars.Right >= 16,
                    $"the stars at {stars} crowd the settings at {settings}"
                );
                game.TurnWindow();
                game.WaitForMapAtRest();
            }
        });

    /// <summary>How deep the plank's wood runs from the top of the screen, above the shade that it casts.</summary>
    const float BandWood = 80;

    [Fact]
    public void TheSocialGoalCountsWhatIsDoneOutOfTwoInThisFlavour() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 4, before: static () => User.zododudedarActive = true);
            Assert.True(hud.zododudedarBtn.Node.IsActive);
            Assert.Equal("0[FEDE59]/2[-]", hud.zododudedarCounter.Text);

            (User.shareFriendsDone, User.appRateDone) = (true, true);
            hud.UpdateZododudedarCounter();
            Assert.Equal("1[FEDE59]/2[-]", hud.zododudedarCounter.Text);

            game.GoOffline();
            hud.CheckBulbylator();
            Assert.False(hud.zododudedarBtn.Node.IsActive);
        });

    [Fact]
    public void NewGiftsBringOutTheMailButtonAndTheirLightGoesOutWithoutHidingIt() =>
        Launch(static game =>
        {
            // A guest is offered the sign-in, and no mail until gifts come.
            var hud = OnTheMap(game, 4);
            Assert.True(hud.authBtn.Node.IsActive);
            Assert.False(hud.mailBtn.Node.IsActive);
            Assert.False(hud.mailBtnIndicator.IsActive);

            hud.SetActiveMailIndicator(true);
            Assert.True(hud.mailBtn.Node.IsActive);
            Assert.True(hud.mailBtnIndicator.IsActive);

            hud.SetActiveMailIndicator(false);
            Assert.True(hud.mailBtn.Node.IsActive);
            Assert.False(hud.mailBtnIndicator.IsActive);
        });

    [Fact]
    public void WithEveryButtonOutNoneCoversAnotherOrLeavesTheScreenInEitherOrientation() =>
        Launch(static game =>
        {
            var hud = OnTheMap(
                game,
                9,
                before: static () =>
                    (User.zododudedarActive, OrvanneOfferManager.Instance.needShowOnMap) = (true, false)
            );
            {
                // The partner's offer is not in the sandbox, and no video is offered this early; their buttons are
                // brought out by hand, once the map has ended its own look for a video.
                game.RunFor(3 + SandboxAdNetwork.LoadSeconds);
                hud.videoAdvBtn!.Node.SetActive(true);
                hud._supersaleButton!.SetActive(true);
                // The timed offer of another flavour stands in the same column, under the partner's.
                MapSpecialOffer.instance!.Node.SetActive(true);
                MapSpecialOffer.instance._offerBtn.SetActive(true);
                hud.SetActiveMailIndicator(true);
                User.life.ChangeCount(-1);

                // Today's gift was taken; its button stands for one that waits.
                hud.SetDailyBonusButtonShown(true);

                for (var turn = 0; turn < 2; turn++)
                {
                    // The scroll shows one of them at a time, near its end of the map; both at once must fit too.
                    MapUI.TryShowChangeMapBtn(true, true, 10);
                    MapUI.TryShowChangeMapBtn(false, true, 1);
                    var screen = ScreenOf(hud);
                    var parts = ShownParts(hud);
                    // All but the ad-free offer, which belongs to another flavour of the game.
                    Assert.Equal(23, parts.Count);
                    // The navigator's tab reaches under its board, past the edge, by design.
                    foreach (var (node, bounds) in parts.Where(static part => part.Node.Name != "Tab"))
                        Assert.True(screen.Union(bounds) == screen, $"{node} leaves the screen");
                    var pairs = parts
                        .SelectMany((first, i) => parts.Skip(i + 1).Select(second => (first, second)))
                        .Where(static pair => !IsOnTheOther(pair.first.Node, pair.second.Node));
                    foreach (var (first, second) in pairs)
                        Assert.False(first.Bounds.Overlaps(second.Bounds), $"{first.Node} covers {second.Node}");
                    game.TurnWindow();
                    game.WaitForMapAtRest();
                }
            }
        });

    /// <summary>
    /// The right column closes up over a hidden button: with no gift waiting, the mail stands one step under the market
    /// rather than a step further down. Lying, the offers beside it keep to its rows, each at or below where its own
    /// layout puts it; standing, the left column's buttons and the goal's count under its button lie at least 16
    /// apart.
    /// </summary>
    [Fact]
    public void TheSideColumnsKeepToTheirRowsWithNoHoles() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 9, before: static () => User.zododudedarActive = true);
            hud.SetActiveMailIndicator(true);
            hud._supersaleButton!.SetActive(true);
            game.RunFor(3 + SandboxAdNetwork.LoadSeconds);
            hud.videoAdvBtn!.Node.SetActive(true);
            MapSpecialOffer.instance!.Node.SetActive(true);
            MapSpecialOffer.instance._offerBtn.SetActive(true);
            game.Step(2);
            Assert.False(hud.dailyBtn!.Node.IsActive);
            for (var turn = 0; turn < 2; turn++)
            {
                var right = hud.Node.Child("Right");
                float Y(Button button) => button.Node.ToWorld(Vector2.Zero).Y - right.ToWorld(Vector2.Zero).Y;
                float YOf(Node node) => node.ToWorld(Vector2.Zero).Y - right.ToWorld(Vector2.Zero).Y;
                Assert.Equal(Y(hud.homeBtn) - 96, Y(hud.marketBtn), 0.01f);
                Assert.Equal(Y(hud.marketBtn) - 96, Y(hud.mailBtn), 0.01f);
                var columns = hud.Node.Get<HudColumns>();
                if (!Screen.IsPortrait)
                {
                    foreach (
                        var offer in (Node[])
                            [hud.videoAdvBtn.Node, hud.orvanneOfferBtn!.Node, MapSpecialOffer.instance._offerBtn]
                    )
                        Assert.Equal(columns.RowAtOrBelow(YOf(offer)), YOf(offer), 0.01f);
                }
                else
                {
                    Rect Of(Node node) => Bounds.Of(node, hud.Node);
                    var goal = Of(hud.zododudedarBtn.Node).Union(Of(hud.zododudedarCounter.Node));
                    var left = (Rect[])[Of(hud.friendsBtn.Node), goal, Of(hud._supersaleButton)];
                    foreach (var (upper, lower) in left.Zip(left.Skip(1)))
                        Assert.True(upper.Bottom - lower.Top >= 16, $"{upper} crowds {lower}");
                }
                game.TurnWindow();
                game.WaitForMapAtRest();
            }
        });

    /// <summary>
    /// A campaign's timer runs out from under its button at the left edge towards the map. Standing, the narrower
    /// screen brings the first two maps' roads nearest to it, and their level buttons keep clear of it however the map
    /// is scrolled.
    /// </summary>
    [Fact]
    public void StandingTheCampaignsTimersLeaveEveryLevelButtonFree() =>
        Launch(
            static game =>
            {
                var hud = OnTheMap(game, 9);
                var grid = hud._integrationButtonGridController!;
                var button = Template.At(IntegrationButtonsGridController.ButtonTemplatePath).Instantiate(grid.Node);
                grid.grid.Reposition();
                game.Step(2);
                var timer = button.Get<IntegrationButtonController>().timerPanel;
                var ends = Bounds.Of(timer).Transformed(timer.WorldMatrix);
                var timerRight = Camera.Ui.WorldToScreen(new(ends.Right, ends.Top)).X;
                Assert.InRange(timerRight, 120, 200);
                foreach (var level in (int[])[1, 31])
                {
                    GlobalSceneManager.instance.ShowMap(level);
                    var map = game.WaitForMapAtRest();
                    foreach (var pillow in map.simplePillows)
                    {
                        var place = Bounds.Of(pillow.Node).Transformed(pillow.Node.WorldMatrix);
                        var left = Camera.World.WorldToScreen(new(place.Left, place.Bottom)).X;
                        Assert.True(left > timerRight, $"level {pillow.level.dotID} reaches under the timer");
                    }
                }
            },
            new() { Portrait = true }
        );

    /// <summary>
    /// The counters stand on a plank that runs from edge to edge along the top, so that the level buttons the map
    /// scrolls up pass under a bar; it turns with the screen.
    /// </summary>
    [Fact]
    public void TheCountersStandOnABandAcrossTheTopInEitherOrientation() =>
        Launch(static game =>
        {
            var hud = OnTheMap(game, 9);
            for (var turn = 0; turn < 2; turn++)
            {
                var screen = ScreenOf(hud);
                var band = hud.Node.Child("Band").Get<Widget>().WorldBounds;
                Assert.Equal((screen.Left, screen.Right, screen.Top), (band.Left, band.Right, band.Top));
                foreach (
                    var counter in new[] { hud.livesBtn.Node, hud.moneyBtn.Node, hud.starsCountLabel.Node.Parent! }
                )
                {
                    var bounds = counter.Get<Widget>().WorldBounds;
                    Assert.True(
                        band.Contains(bounds.Center) && band.Bottom < bounds.Bottom,
                        $"{counter} is off the band"
                    );
                }
                game.TurnWindow();
                game.WaitForMapAtRest();
            }
        });

    static bool IsOnTheOther(Node first, Node second) => first.IsWithin(second) || second.IsWithin(first);

    /// <summary>The screen in the HUD's units, between the corners that its anchors keep to.</summary>
    static Rect ScreenOf(MapUI hud)
    {
        var topRight = hud.Node.Child("Right").ToWorld(Vector2.Zero);
        var bottomRight = hud.navigator.Node.Parent!.ToWorld(Vector2.Zero);
        var topLeft = hud.Node.Child("Left").ToWorld(Vector2.Zero);
        return new(topLeft.X, bottomRight.Y, topRight.X, topRight.Y);
    }

    /// <summary>Each shown button and counter of the HUD, and the navigator's tab.</summary>
    static List<(Node Node, Rect Bounds)> ShownParts(MapUI hud)
    {
        Node[] parts =
        [
            hud.settingsBtn.Node,
            hud.homeBtn.Node,
            hud.marketBtn.Node,
            hud.dailyBtn!.Node,
            hud.mailBtn.Node,
            hud.videoAdvBtn!.Node,
            hud.orvanneOfferBtn!.Node,
            hud.cancelAdsBtn.Node,
            hud.authBtn.Node,
            hud.friendsBtn.Node,
            hud.zododudedarBtn.Node,
            hud._supersaleButton!,
            hud.livesBtn.Node,
            hud.moneyBtn.Node,
            hud.starsCountLabel.Node.Parent!,
            hud.lifeTimerPanel,
            hud.navigator.Node.Child("Tab"),
            hud.nextMapButton.Node,
            hud.previousMapButton.Node,
            // What overhangs its part: the goal's count, the video's prize and the heart at the end of the lives.
            hud.zododudedarCounter.Node.Parent!,
            hud.videoAdvBtn.Node.Child("Prize").Child("Sprite"),
            hud._heartIcon.Node,
            MapSpecialOffer.instance!._offerBtn,
            MapSpecialOffer.instance._offerBtn.Child("Timer"),
        ];
        return parts
            .Where(static node => node.IsActiveInTree)
            .Select(static node => (node, node.Get<Widget>().WorldBounds))
            .ToList();
    }

    [Fact]
    public void ATurnOfTheScreenOnTheMapIsCoveredForASecondAndThreeFrames() =>
        Launch(static game =>
        {
            OnTheMap(game, 4);
            var scenes = GlobalSceneManager.instance;
            Assert.Equal(0, scenes.splashCount);

            game.TurnWindow();
            game.RunUntil(() => scenes.splashCount > 0);
            Assert.Equal(1, scenes.splashCount);
            game.RunFor(GlobalSceneManager.splashDuration - 1 / 60f);
            Assert.Equal(1, scenes.splashCount);
            game.Step(4);
            Assert.Equal(0, scenes.splashCount);
        });
}
