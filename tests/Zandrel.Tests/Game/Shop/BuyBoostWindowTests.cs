namespace Zandrel.Tests;

public class BuyBoostWindowTests
{
    /// <summary>The yarn is offered and sold three at a time for 90 coins.</summary>
    const string Level = """
        dot 27
        moves 25
        stars 700 1400 2100
        start clew color-bomb
        goal gems 30 red
        R R G R B Y
        B Y B Y O P
        G B Y G P O
        Y P O B G B
        """;

    const int YarnPrice = 90;

    const int LivesHourBuff = 11;

    static UserData User => UserData.instance;

    /// <summary>A player past the yarn's level, with no yarn, at the start window of a level that offers it.</summary>
    static StartLevelBoostItemController YarnOnStartWindow(GameDriver game, int coins)
    {
        game.SetUpPlayer(12);
        User.money.SetCount(CurrencyLibrary.Coins, coins);
        User.boosts[BoostLibrary.ID_GENERATE_CLEW] = 0;
        game.ReachMap();
        var level = game.ReadLevel(Level);
        WindowsManager.instance.ShowStartLevel(level);
        var window = game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        return window.boostContent.boostItems.Single(item => item.boostLibItem.id == BoostLibrary.ID_GENERATE_CLEW);
    }

    static BuyBoostWindowView Shown(BuyBoostWindowController window) =>
        Screen.IsPortrait ? window.portraitView : window.landscapeView;

    static int BoostRows(GameDriver game) =>
        game.AnalyticsRows.Count(row => row.ToJsonString().Contains("\"transaction_id\":\"55\""));

    [Fact]
    public void AStartWindowsPlusSellsTheBoostAndTheWindowThenOffersItToTick() =>
        Launch(static game =>
        {
            var yarn = YarnOnStartWindow(game, 500);
            game.Click(yarn.addBtn);
            var window = game.WaitForWindow<BuyBoostWindowController>();
            var view = Shown(window);
            Assert.Equal(
                (LocaleManager.instance.GetItem("boost-clew"), YarnPrice.ToString(), "3"),
                (view.boostName.Text, view.boostPrice.Text, view.boostCountLabel.Text)
            );

            game.Click(view.buyBtn);
            game.RunFor(1);
            Assert.Equal((500 - YarnPrice, 3), (User.money.Coins, User.boosts[BoostLibrary.ID_GENERATE_CLEW]));
            Assert.IsType<StartLevelWindowController>(game.TopWindow);
            Assert.True(yarn.toggle.Node.IsActiveInTree);
            Assert.Equal(1, BoostRows(game));
        });

    /// <summary>Short of coins nothing is charged and the start window is not called back: the bank, or offline a message, follows.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShortOfCoinsThePlayerIsSentToTheBank(bool online) =>
        Launch(game =>
        {
            var yarn = YarnOnStartWindow(game, YarnPrice - 1);
            game.Click(yarn.addBtn);
            var window = game.WaitForWindow<BuyBoostWindowController>();
            if (!online)
                game.GoOffline();
            game.Click(Shown(window).buyBtn);
            game.RunFor(1);

            Assert.Equal((YarnPrice - 1, 0), (User.money.Coins, User.boosts[BoostLibrary.ID_GENERATE_CLEW]));
            Assert.False(window.IsAlive());
            Assert.IsNotType<StartLevelWindowController>(game.TopWindow);
            if (!online)
                Assert.IsType<InfoWindowController>(game.TopWindow);
            Assert.Equal(0, BoostRows(game));
        });

    /// <summary>
    /// The item offered for a boost need not be the shop's: here one of two whips for 30 coins comes before the shop's
    /// three for 90. Its price and its count are the ones shown, and what it grants is what the player gets.
    /// </summary>
    [Fact]
    public void ThePriceAndTheCountBothComeFromTheItemSold() =>
        Launch(static game =>
        {
            game.SetUpPlayer(12);
            User.money.SetCount(CurrencyLibrary.Coins, 100);
            var whips = User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP);
            game.ReachMap();
            var pair = new MarketLibItem
            {
                id = 90,
                showOutsideMarket = true,
                price = Price.OfCoins(30),
                drops = new(Json.Parse("""{"boost": [{"id": 1, "count": 2}]}""")),
            };
            MarketLibrary.instance.items.Insert(0, pair);

            WindowsManager.instance.ShowBoostBuy(game.ReadLevel(Level), BoostLibrary.ID_WHIP, null);
            var window = game.WaitForWindow<BuyBoostWindowController>();
            var view = Shown(window);
            Assert.Equal(("30", "2"), (view.boostPrice.Text, view.boostCountLabel.Text));

            game.Click(view.buyBtn);
            game.RunFor(1);
            Assert.Equal((70, whips + 2), (User.money.Coins, User.boosts[BoostLibrary.ID_WHIP]));
        });

    /// <summary>
    /// A buff (the hour of endless lives) and five lives each tell what they do; once bought the buff's row leaves the
    /// shop, and the lives fill the hearts. Back from the shop keeps either, though no row sold it.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(9, false)]
    public void TheShopsInformationButtonSellsBuffsAndLives(int itemId, bool isBuff)
    {
        const int Coins = 1000;
        using var device = new Device();
        var price = device.Launch(game =>
        {
            game.SetUpPlayer(8);
            User.money.SetCount(CurrencyLibrary.Coins, Coins);
            User.life.ChangeCount(-User.life.count);
            game.ReachMap();
            GlobalSceneManager.instance.ShowMarket();
            game.WaitForScene<MarketScene>();
            game.RunFor(1.5f);
            var shop = MarketUI.Instance!;
            var row = shop.marketItemControllerList.Single(row => row.marketData.id == itemId);
            var item = row.marketData;
            shop.scrollView.CenterOn(row.Node, atOnce: true);
            game.Step();

            game.Click(row.infoBtn);
            var view = Shown(game.WaitForWindow<BuyBoostWindowController>());
            Assert.Equal(
                (LocaleManager.instance.GetItem(item.title), item.price.count.ToString(), item.GetSpriteName()),
                (view.boostName.Text, view.boostPrice.Text, view.boostIcon.SpriteName)
            );
            Assert.Equal(
                (true, LocaleManager.instance.GetItem(item.description)),
                (view.boostDescription.Node.IsActiveInTree, view.boostDescription.Text)
            );
            Assert.Empty(view.boostsGrid.FindAllBelow<WindowBoostBuyItem>());

            game.Click(view.buyBtn);
            game.RunFor(1);
            Assert.Equal(Coins - item.price.count, User.money.Coins);
            Assert.Equal(isBuff, !row.IsAlive());
            if (!isBuff)
                Assert.Equal(5, User.life.count);
            game.Tap(Key.Escape);
            game.WaitForScene<MapScene>();
            game.Kill();
            return item.price.count;
        });

        var kept = device.Launch(static game =>
        {
            game.FinishLoading();
            return (User.money.Coins, User.buffs.ContainsKey(LivesHourBuff));
        });
        Assert.Equal((Coins - price, isBuff), kept);
    }

    /// <summary>
    /// A row's information button shows a pack line by line, in its order, and sells it; Back closes only the window,
    /// and the shop counts what the player now owns.
    /// </summary>
    [Fact]
    public void TheShopsInformationButtonShowsAPackAndSellsIt() =>
        Launch(static game =>
        {
            game.SetUpPlayer(8);
            User.money.SetCount(CurrencyLibrary.Coins, 1000);
            game.ReachMap();
            GlobalSceneManager.instance.ShowMarket();
            game.WaitForScene<MarketScene>();
            game.RunFor(1.5f);
            var shop = MarketUI.Instance!;
            var row = shop.marketItemControllerList.Single(row => row.marketData.drops.GetBoostItems().Count > 1);
            var packDrops = row.marketData.drops.GetBoostItems();
            shop.scrollView.CenterOn(row.Node, atOnce: true);
            game.Step();

            game.Click(row.infoBtn);
            var window = game.WaitForWindow<BuyBoostWindowController>();
            var lines = Shown(window).boostsGrid.FindAllBelow<WindowBoostBuyItem>();
            Assert.Equal(packDrops.Select(drop => drop.count.ToString()), lines.Select(line => line.label.Text));
            Assert.False(Shown(window).boostDescription.Node.IsActiveInTree);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.True(GlobalSceneManager.instance.IsMarketScene());

            var whips = User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP);
            game.Click(row.infoBtn);
            window = game.WaitForWindow<BuyBoostWindowController>();
            game.Click(Shown(window).buyBtn);
            game.RunFor(1);
            Assert.Equal(1000 - row.marketData.price.count, User.money.Coins);
            var whipRow = shop.marketItemControllerList.First(row => row.marketData.id == 46);
            Assert.EndsWith((whips + packDrops[0].count).ToString(), whipRow.boostsCountLabel.Text);
            Assert.False(shop.wasBought);
            Assert.Equal(0, BoostRows(game));
        });
}
