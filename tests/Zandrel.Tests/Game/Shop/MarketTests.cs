namespace Zandrel.Tests;

public class MarketTests
{
    const int Rich = 5000;
    const int LivesHourBuff = 11;

    static UserData User => UserData.instance;

    /// <summary>A player far enough on for the shop's button, who goes in from the map.</summary>
    static MarketUI EnterShop(GameDriver game, int coins)
    {
        game.SetUpPlayer(8);
        User.money.SetCount(CurrencyLibrary.Coins, coins);
        game.ReachMap();
        game.WaitForMapAtRest();
        game.Click(MapUI.instance!.marketBtn);
        game.WaitForScene<MarketScene>();
        game.RunFor(1.5f);
        return MarketUI.Instance!;
    }

    static MarketWindowItemController Row(MarketUI shop, int itemId) =>
        shop.marketItemControllerList.Single(row => row.IsAlive() && row.marketData.id == itemId);

    /// <summary>Scrolls the shelf to the row, as a player's wheel would, and presses its buy button once the pop-up is gone.</summary>
    static void Buy(GameDriver game, MarketUI shop, MarketWindowItemController row)
    {
        shop.scrollView.CenterOn(row.Node, atOnce: true);
        game.Step();
        game.Click(row.buyBtn);
        game.RunFor(2.5f);
    }

    static bool Lists(MarketUI shop, int itemId) =>
        shop.marketItemControllerList.Any(row => row.IsAlive() && row.marketData.id == itemId);

    static string[] MarketRows(GameDriver game) =>
        [
            .. game
                .AnalyticsRows.Select(row => row.ToJsonString())
                .Where(row => row.Contains("\"transaction_id\":\"66\"")),
        ];

    /// <summary>
    /// Lying and standing, the shelf shows its cards on the frame's parchment alone, never over its wood, and scrolled to
    /// its end the last line of cards rests inside it with room below.
    /// </summary>
    [Fact]
    public void TheShelfShowsItsCardsOnTheParchmentAndTheLastLineEndsInsideIt() =>
        Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            for (var turn = 0; turn < 2; turn++)
            {
                var view = shop.scrollView;
                var parchment = Bounds.Of(shop.shelfFrame.Node, view.Node).Grown(-ParchmentInset);
                AssertWithin(view.LocalBounds, parchment);

                view.ScrollFraction = 1;
                game.Step();
                var lowest = shop.marketItemControllerList.Min(row => Bounds.Of(row.Node, view.Node).Bottom);
                Assert.True(
                    lowest >= view.LocalBounds.Bottom + 8,
                    $"The last line ends at {lowest}, in {view.LocalBounds}"
                );

                game.TurnWindow();
                game.RunFor(1.5f);
            }
        });

    /// <summary>
    /// Lying and standing, the top bar holds lives, coins and the player's stars between Back and the settings, none
    /// touching another nor the ribbon; standing, the ribbon lies across the shelf's top edge.
    /// </summary>
    [Fact]
    public void TheTopBarCountsTheStarsAndStandingTheRibbonLiesOnTheShelf() =>
        Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            var stars = shop.Node.FindAllBelow<MarketStarsCounter>().Single();
            var top = shop.Node.Subtree().First(static node => node.Name == "TopBar");
            var corners = shop.Node.Get<ScenePanelController>();
            for (var turn = 0; turn < 2; turn++)
            {
                Assert.True(stars.pill.IsActiveInTree);
                Assert.Equal(
                    User.levelStatistics.GetTotalStarCount()
                        .ToString(System.Globalization.CultureInfo.InvariantCulture),
                    stars.count.Text
                );
                var ribbon = OnScreen(top.Subtree().First(static node => node.Name == "Ribbon"));
                Rect[] bar =
                [
                    OnScreen(corners.backButton),
                    .. top.FindAllBelow<Pill>().Select(static pill => OwnArea(pill.Node.Child("Face"))),
                    OnScreen(corners.settingsButton),
                ];
                Assert.Equal(5, bar.Length);
                // Lying, the ribbon stands in the bar's row, between the stars and the coins.
                if (turn == 0)
                    bar = [.. bar.Append(ribbon).OrderBy(static area => area.Left)];
                for (var i = 1; i < bar.Length; i++)
                    Assert.True(bar[i - 1].Right <= bar[i].Left, $"{bar[i - 1]} runs into {bar[i]}");

                if (turn == 1)
                {
                    var frame = OwnArea(shop.shelfFrame.Node);
                    Assert.True(
                        ribbon.Top > frame.Top && ribbon.Bottom < frame.Top - ParchmentInset,
                        $"The ribbon {ribbon} does not lie across the shelf's top edge {frame.Top}"
                    );
                }
                game.TurnWindow();
                game.RunFor(1.5f);
            }
        });

    /// <summary>Lying, the shelf at rest shows whole lines of cards, none cut by its edge, with room round each.</summary>
    [Fact]
    public void LyingTheShelfAtRestShowsWholeCardsWithRoomRoundThem() =>
        Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            var view = shop.scrollView;
            var shown = shop
                .marketItemControllerList.Select(row => Bounds.Of(row.Node.Child("Card"), view.Node))
                .Where(card => card.Top > view.LocalBounds.Bottom)
                .ToList();
            Assert.Equal(8, shown.Count);
            Assert.All(shown, card => AssertWithin(card.Grown(16), view.LocalBounds));
        });

    /// <summary>Where the parchment of the frame's picture starts, past its shadow and wood, with a unit to spare.</summary>
    const float ParchmentInset = 34;

    static void AssertWithin(Rect inner, Rect outer) =>
        Assert.True(
            inner.Left >= outer.Left
                && inner.Right <= outer.Right
                && inner.Bottom >= outer.Bottom
                && inner.Top <= outer.Top,
            $"{inner} reaches out of {outer}"
        );

    /// <summary>
    /// Every card's picture fills a well, whose pack number sits on the picture's corner inside it; under a boost's well
    /// the line of what the player holds keeps clear of it, and a card without that line sets its well midway between
    /// the title and the price, leaving no empty band. A pack of several boosts, the best buy, alone is lit.
    /// </summary>
    [Fact]
    public void EachCardsPictureFillsAWellWithNoEmptyBandAroundIt() =>
        Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            Assert.Contains(shop.marketItemControllerList, static row => !row.IsBoost());
            Assert.Contains(shop.marketItemControllerList, static row => row.IsPack() && row.packLight.Length > 0);
            foreach (var row in shop.marketItemControllerList)
            {
                var name = row.titleLabel.Text;
                Assert.All(row.packLight, part => Assert.Equal(row.IsPack(), part.IsActive));
                var wellNode = row.sprite.Node.Parent!;
                Assert.Equal("Well", wellNode.Name);
                var (well, picture) = (OwnArea(wellNode), OnScreen(row.sprite.Node));
                Assert.True(
                    picture.Height >= well.Height,
                    $"{name}: the picture {picture} is smaller than its well {well}"
                );
                if (row.countLabel.Whole().IsActive)
                {
                    var badge = OnScreen(row.countLabel.Whole());
                    Assert.True(
                        badge.Overlaps(picture) && well.Contains(badge.Center) && badge.Right <= well.Right,
                        $"{name}: the number is off its picture"
                    );
                }
                var (title, buy) = (OnScreen(row.titleLabel.Node), OnScreen(row.buyBtn.Node));
                var (above, below) = (title.Bottom - well.Top, well.Bottom - buy.Top);
                Assert.True(above >= 0 && below >= 0, $"{name}: the well runs into the title or the price");
                if (row.IsBoost())
                    Assert.False(
                        OnScreen(row.boostsCountLabel.Node).Overlaps(well),
                        $"{name}: the owned line on the well"
                    );
                else
                    Assert.True(Math.Abs(above - below) <= 16, $"{name}: {above} above the well and {below} under it");
            }
        });

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>Where a sprite itself lies on the screen, without what stands on it.</summary>
    static Rect OwnArea(Node node) =>
        Rect.Pivoted(node.Get<UiSprite>()!.Size, Pivot.Center).Transformed(node.WorldMatrix);

    /// <summary>Whips, the hour of endless lives and five lives, one after another, each paid for and delivered.</summary>
    [Fact]
    public void APlayerBuysABoostABuffAndLivesAndLeavesWithThemSaved()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            var whips = User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP);
            var whipRow = Row(shop, 46);
            Assert.Equal(("90", "3"), (whipRow.priceLabel.Text, whipRow.countLabel.Text));
            Assert.True(whipRow.countLabel.Whole().IsActiveInTree);

            Buy(game, shop, whipRow);
            Assert.Equal((Rich - 90, whips + 3), (User.money.Coins, User.boosts[BoostLibrary.ID_WHIP]));
            Assert.EndsWith((whips + 3).ToString(), whipRow.boostsCountLabel.Text);

            Buy(game, shop, Row(shop, 13));
            Assert.True(User.buffs.ContainsKey(LivesHourBuff));
            Assert.False(Lists(shop, 13));

            User.buffs.Remove(LivesHourBuff);
            User.life.ChangeCount(-User.life.count);
            var livesRow = Row(shop, 9);
            Assert.False(livesRow.countLabel.Whole().IsActiveInTree);
            Buy(game, shop, livesRow);
            Assert.Equal((Rich - 90 - 200 - 80, 5), (User.money.Coins, User.life.count));
            Assert.Equal(3, MarketRows(game).Length);

            // Back leaves, saving what was bought: nothing else saves it before the kill.
            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            game.Kill();
        });

        Assert.Equal(
            Rich - 370,
            device.Launch(static game =>
            {
                game.FinishLoading();
                return User.money.Coins;
            })
        );
    }

    /// <summary>
    /// A lost level's shop button leads to the shop. There a row that the player cannot pay for charges nothing and
    /// sends them on to the bank; what a row sold is saved as they leave by the panel's back button, and outlives a kill.
    /// </summary>
    [Fact]
    public void TheFailWindowLeadsToTheShopWhoseBackButtonKeepsWhatWasBought()
    {
        const int Coins = 100;
        using var device = new Device();
        var whips = 0;
        device.Launch(game =>
        {
            game.SetUpPlayer(8);
            game.ReachMap();
            game.StartLevel("moves 5\nstars 10 20 30\nR G B\nB R G\nG B R");
            User.money.SetCount(CurrencyLibrary.Coins, Coins);
            whips = User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP);
            var paws = User.boosts.GetValueOrDefault(BoostLibrary.ID_PAW);
            LevelScene.playDone = true;
            WindowsManager.instance.ShowLevelFail(game.Level);
            var fail = game.WaitForWindow<LevelFailWindowController>();
            game.RunFor(1);
            game.Click(fail.askBtn);
            game.WaitForScene<MarketScene>();
            game.RunFor(1.5f);
            var shop = MarketUI.Instance!;

            Buy(game, shop, Row(shop, 21));
            Assert.Equal((Coins, paws), (User.money.Coins, User.boosts.GetValueOrDefault(BoostLibrary.ID_PAW)));
            Assert.NotNull(game.TopWindow);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.Null(game.TopWindow);

            Buy(game, shop, Row(shop, 46));
            game.Click(shop.Node.Get<ScenePanelController>().backButton);
            game.WaitForScene<MapScene>();
            game.Kill();
        });

        Assert.Equal(
            (Coins - 90, whips + 3),
            device.Launch(static game =>
            {
                game.FinishLoading();
                return (User.money.Coins, User.boosts[BoostLibrary.ID_WHIP]);
            })
        );
    }

    /// <summary>Turning the screen lays the shelf out anew behind the splash, four cards a line lying and two standing.</summary>
    [Fact]
    public void TurningTheScreenReshapesTheShelfAndBringsItBack() =>
        Launch(static game =>
        {
            var shop = EnterShop(game, Rich);
            var columns = new List<int> { shop.itemsGrid.MaxPerLine };
            game.TurnWindow();
            Assert.True(GlobalSceneManager.instance.hasSplash);
            game.RunFor(2);
            columns.Add(shop.itemsGrid.MaxPerLine);
            game.TurnWindow();
            game.RunFor(2);
            columns.Add(shop.itemsGrid.MaxPerLine);

            Assert.Equal(Screen.IsPortrait ? [2, 4, 2] : [4, 2, 4], columns);
            Assert.False(GlobalSceneManager.instance.hasSplash);
            Assert.Equal((1, 1), (shop.scrollViewPanel.Alpha, shop.animatorsPanel.Alpha));
            game.Click(Row(shop, 46).buyBtn);
            game.RunFor(0.5f);
            Assert.Equal(Rich - 90, User.money.Coins);
        });
}
