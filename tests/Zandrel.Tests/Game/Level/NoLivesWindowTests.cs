namespace Zandrel.Tests;

public class NoLivesWindowTests
{
    static UserData User => UserData.instance;

    const float FrameShadow = 24;

    /// <summary>On the map, with that many lives of five, the window up.</summary>
    static NoLivesWindowController Open(GameDriver game, int lives, int coins = 0)
    {
        game.SetUpPlayer(3);
        game.ReachMap();
        User.life.RestoreFully();
        User.life.ChangeCount(lives - User.life.count);
        User.money.SetCount(CurrencyLibrary.Coins, coins);
        WindowsManager.instance.ShowNoLives();
        var window = game.WaitForWindow<NoLivesWindowController>();
        game.RunFor(1);
        return window;
    }

    [Fact]
    public void TheBuyOfferIsThePackOfTheMissingLivesAndShrinksAsALifeComes() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 2);
            Assert.Equal("+3", window.view.buyLabel.Text);
            Assert.Equal(3, window.marketItem!.drops.GetLivesItem()!.count);
            Assert.True(window.view.buyBtn.IsEnabled);
            Assert.StartsWith("Next life in 29:", window.view.timeLeftTimer.Text);

            game.JumpClock(TimeSpan.FromMinutes(30));
            User.life.CheckAutoIncrement();
            game.RunFor(1);
            Assert.Equal("+2", window.view.buyLabel.Text);
        });

    [Fact]
    public void TheOfferShowsTheLivesOnAHeartAndTheButtonSaysRefillWithItsPrice() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 0);
            var buy = Assert.IsType<KitButton>(window.view.buyBtn);
            Assert.Equal(("Refill", window.marketItem!.price.count.ToString()), (buy.Label.Text, buy.Price!.Text));
            Assert.Same(window.view.buyCountLabel, buy.Price);

            // The lives that the pack brings stand on a heart beside the button, not in its caption.
            Assert.Equal("+5", window.view.buyLabel.Text);
            Assert.False(window.view.buyLabel.Node.IsWithin(buy.Node));
            Assert.Equal("Lives", window.view.buyLabel.Node.Parent!.Name);
        });

    /// <summary>
    /// The endless hour is sold in a small window of the kit beside the main one, in either orientation: a frame, its
    /// name on a ribbon, what it does, and a blue button with its price, clear of the main window's frame.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEndlessHourWearsTheKitBesideTheWindow(bool portrait) =>
        Launch(
            game =>
            {
                var window = Open(game, lives: 0);
                var offer = portrait ? window.infiniteLivesPortraitView : window.infiniteLivesLandscapeView;
                var button = Assert.IsType<KitButton>(offer.button);
                Assert.Equal(
                    ("Endless hour", "Ribbon", "Play for a whole hour without losing a life.", Hue.Blue),
                    (offer.title.Text, offer.title.Node.Parent!.Name, offer.description!.Text, button.Hue)
                );
                Assert.Contains(offer.Node.FindAllBelow<UiSprite>(), static sprite => sprite.SpriteName == "window");
                var frame = window.background!.Node;
                var main = Bounds.Of(frame).Transformed(frame.WorldMatrix);
                var own = Bounds.Of(offer.Node).Transformed(offer.Node.WorldMatrix);
                // Each frame's picture reaches past its wood by its soft shadow, which may fall on the other.
                Assert.False(
                    main.Grown(-FrameShadow).Overlaps(own.Grown(-FrameShadow)),
                    $"the offer at {own} over the window at {main}"
                );
            },
            new() { Portrait = portrait }
        );

    [Fact]
    public void FullLivesSayFullAtOnceAndLeaveNothingToBuy() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 5);
            Assert.Equal("Your lives are full!", window.view.timeLeftTimer.Text);
            Assert.Equal("+5", window.view.buyLabel.Text);

            // The window opens at any count, from the lives on the map's top, so its title and the request to a
            // friend that it leads to must hold at any count too.
            var request = ViralityLibrary.instance.GetByType(3)!.wall_text_array;
            var said = request.Select(key => LocaleManager.instance.GetItem(key)).Append(window.view.mainTitle.Text);
            Assert.All(said, text => Assert.DoesNotContain("out of lives", text, StringComparison.OrdinalIgnoreCase));
            Assert.False(window.view.buyBtn.IsEnabled || window.view.socialBtn.IsEnabled);
        });

    /// <summary>With nothing to buy the grey refill shows no coin that would stand for a price it does not have.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void TheRefillCarriesItsCoinOnlyBesideAPrice(int lives, bool priced) =>
        Launch(game =>
        {
            var buy = Assert.IsType<KitButton>(Open(game, lives).view.buyBtn);
            Assert.Equal((priced, priced), (buy.IsEnabled, buy.Node.Child("Coin").IsActiveInTree));
        });

    /// <summary>Lying, the window and the endless hour stand between the map's columns of buttons, off each of them.</summary>
    [Fact]
    public void LyingTheEndlessHourKeepsOffTheMapsButtons() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 0);
            game.RunFor(1);
            var offer = window.infiniteLivesLandscapeView.Node;
            var own = Bounds.Of(offer).Transformed(offer.WorldMatrix).Grown(-FrameShadow);
            var hud = MapUI.instance!;
            var buttons = hud
                .Node.FindAllBelow<Button>()
                .Where(b => b.Node.IsActiveInTree && !b.Node.IsWithin(window.Node));
            Assert.Contains(hud.homeBtn, buttons);
            Assert.All(
                buttons,
                button =>
                {
                    var place = Bounds.Of(button.Node).Transformed(button.Node.WorldMatrix);
                    Assert.False(place.Overlaps(own), $"{button.Node.Name} at {place} under the offer at {own}");
                }
            );
        });

    [Theory]
    [InlineData(1000, 5, 920)]
    [InlineData(10, 0, 10)]
    public void CoinsBuyTheMissingLivesOrLeadToTheBank(int coins, int livesAfter, int coinsAfter) =>
        Launch(game =>
        {
            var window = Open(game, lives: 0, coins);
            var price = window.marketItem!.price.count;
            game.Click(window.view.buyBtn);
            game.RunFor(1);

            Assert.Equal((80, livesAfter, coinsAfter), (price, User.life.count, User.money.Coins));
            Assert.False(window.IsAlive() && !window.IsClosing);
        });

    /// <summary>A clock set back a day after a video withholds the next one for a cool-down, not for the day besides.</summary>
    [Fact]
    public void AClockSetBackWithholdsTheLivesVideoForOneCooldown() =>
        Launch(static game =>
        {
            game.FinishLoading();
            game.SetUpPlayer(Controls.instance.ads_interstitial_level);
            game.WaitForAdsLoaded();
            game.ReachMap();
            User.life.ChangeCount(-User.life.count);
            User.lastTimeLife = QBExtension.GetTimestamp();
            game.JumpClock(-TimeSpan.FromDays(1));

            WindowsManager.instance.ShowNoLives();
            var window = game.WaitForWindow<NoLivesWindowController>();
            Assert.False(window.view.watchBtn.IsEnabled);
            game.JumpClock(TimeSpan.FromSeconds(Controls.instance.advShowDeltaTimeForLifes + 1));
            game.RunFor(2);
            Assert.True(window.view.watchBtn.IsEnabled);
        });

    /// <summary>Losing the last life and asking for another try brings the countdown, and coins buy a try at once.</summary>
    [Fact]
    public void AReplayWithoutLivesOffersThemOverTheFailWindow() =>
        Launch(static game =>
        {
            game.StartLevel("moves 5\nstars 10 20 30\nR G B\nB R G\nG B R");
            User.life.ChangeCount(1 - User.life.count);
            User.money.SetCount(CurrencyLibrary.Coins, 500);
            LevelScene.playDone = true;
            WindowsManager.instance.ShowLevelFail(game.Level);
            var fail = game.WaitForWindow<LevelFailWindowController>();
            game.RunFor(1);

            game.Click(fail.replayBtn);
            var window = game.WaitForWindow<NoLivesWindowController>();
            game.RunFor(1);
            Assert.StartsWith("Next life in ", window.view.timeLeftTimer.Text);
            Assert.Equal("+5", window.view.buyLabel.Text);

            game.Click(window.view.buyBtn);
            game.RunFor(1);
            Assert.Equal((5, 420), (User.life.count, User.money.Coins));
            game.Click(fail.replayBtn);
            game.RunUntil(() => game.Level != fail.levelData && game.Level.IsLoaded);
        });

    /// <summary>
    /// The store's hour is granted once, by the layout on show, and ends the window; a cancel grants nothing, and a
    /// purchase that the window did not start is not its to grant.
    /// </summary>
    [Fact]
    public void AStorePurchaseGrantsTheHourOnceAndACancelGrantsNothing() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 0);
            game.WaitForStore();
            game.RunFor(1);
            var offer = Screen.IsPortrait ? window.infiniteLivesPortraitView : window.infiniteLivesLandscapeView;
            Assert.Equal("0.99 USD", offer.price.Text);

            game.Click(offer.button);
            game.PressOnSheet("Cancel");
            game.RunFor(1);
            Assert.False(User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR));
            Assert.Contains(
                game.Logged,
                static entry => entry.Message.StartsWith("purchase cancel", StringComparison.Ordinal)
            );
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            game.RunFor(1);

            IAPManager.Instance.ReportPurchase(new(offer.STORE_IDENTIFIER, PurchaseOutcome.Succeeded));
            Assert.False(User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR));

            game.Click(offer.button);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.True(User.buffs.ContainsKey(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR));
            Assert.Equal((1, 1), (User.PaymentsCount, User.PaymentsAmount));
            Assert.Null(User.pendingPayment.StoreId);
            Assert.True(!window.IsAlive() || window.IsClosing);
        });

    /// <summary>
    /// Under an upright window the hour's offer names it on one line, whole and at its size, between its picture and
    /// its price; in both languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheHoursOfferNamesItOnOneLineBesideItsPrice(string language) =>
        Launch(
            static game =>
            {
                var offer = Open(game, lives: 0).infiniteLivesPortraitView;
                game.WaitForStore();
                game.RunFor(1);
                var title = offer.title;
                Assert.Equal((1, false), (title.LineCount, title.IsCutShort));
                Assert.Equal(title.FontSize, title.PrintedFontSize);
                var printed = title.PrintedBounds.Transformed(title.Node.WorldMatrix);
                var button = Bounds.Of(offer.button.Node).Transformed(offer.button.Node.WorldMatrix);
                Assert.False(
                    printed.Grown(8).Overlaps(button),
                    $"{title.Text} at {printed} touches the price at {button}"
                );
            },
            new() { Language = language, Portrait = true }
        );

    /// <summary>
    /// Lying, the window's ribbon and cross, its frame and the endless hour beside it leave the map's counters and the
    /// life timer under them in sight, as well as its buttons.
    /// </summary>
    [Fact]
    public void LyingTheWindowLeavesTheLifeTimerAndCountersInSight() =>
        Launch(static game =>
        {
            var window = Open(game, lives: 0);
            Assert.True(MapUI.instance!.lifeTimerPanel.IsActiveInTree);
            MapHudRoom.AssertClear(
                window.Node,
                (window.background!.Node, FrameShadow),
                (window.view.mainTitle.Node.Parent!, 0),
                (window.view.closeBtn.Node, 0),
                (window.infiniteLivesLandscapeView.Node, FrameShadow)
            );
        });

    /// <summary>
    /// The endless hour's ribbon is a window title's: its words print at the size of the window's own title, or near
    /// it where a long Russian title has to shrink to its ribbon, in either orientation.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("ru", false)]
    [InlineData("ru", true)]
    public void TheHoursTitleReadsAsLargeAsTheWindowsTitle(string language, bool portrait) =>
        Launch(
            game =>
            {
                var window = Open(game, lives: 0);
                var offer = portrait ? window.infiniteLivesPortraitView : window.infiniteLivesLandscapeView;
                offer.SetUp();
                offer.Node.SetActive(true);
                game.RunFor(0.5f);

                var (title, own) = (offer.title, window.view.mainTitle);
                Assert.False(string.IsNullOrEmpty(title.Text));
                Assert.True(
                    title.PrintedFontSize >= own.PrintedFontSize * 0.85f,
                    $"\"{title.Text}\" at {title.PrintedFontSize} beside \"{own.Text}\" at {own.PrintedFontSize}"
                );
                Assert.False(title.IsCutShort);
            },
            new() { Language = language, Portrait = portrait }
        );

    /// <summary>
    /// Upright over a level whose replay found no lives, the endless hour under the window keeps clear of the level's
    /// settings button in the bottom corner.
    /// </summary>
    [Fact]
    public void UprightOverALevelTheHoursOfferLeavesTheSettingsButtonClear()
    {
        using var device = new Device(new() { Portrait = true });
        device.Launch(static game =>
        {
            game.StartLevel("moves 9\nstars 10 20 30\nR G B Y\nB Y G R\nG B Y G");
            User.life.ChangeCount(-User.life.count);
            WindowsManager.instance.ShowNoLives();
            var window = game.WaitForWindow<NoLivesWindowController>();
            var offer = window.infiniteLivesPortraitView;
            offer.SetUp();
            offer.Node.SetActive(true);
            game.RunFor(1);

            var frame = OnScreen(offer.Node.Child("Frame")).Grown(-FrameShadow);
            // The level's own buttons, the window's aside.
            var buttons = game.WaitFor<LevelUI>()
                .Node.FindAllBelow<Button>()
                .Where(static button =>
                    button.Node.IsActiveInTree && button.Node.FindAbove<WindowController>() is null
                );
            var covered = buttons.Where(button => frame.Overlaps(OnScreen(button.Node))).Select(b => b.Node.Name);
            Assert.Empty(covered);
        });
    }

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>The hour's price is written as the bank and every offer write one: the amount in the language, its code.</summary>
    [Theory]
    [InlineData("en", false, "1.99 USD")]
    [InlineData("ru", false, "1,99 USD")]
    [InlineData("ru", true, "1,99 USD")]
    public void TheHoursPriceIsWrittenAsEveryPriceIs(string language, bool portrait, string expected) =>
        Launch(
            game =>
            {
                var window = Open(game, lives: 0);
                var offer = portrait ? window.infiniteLivesPortraitView : window.infiniteLivesLandscapeView;
                var product = new StoreProduct(offer.STORE_IDENTIFIER, 1.99m, "USD");
                offer.ShowPrice(product);
                Assert.Equal((expected, expected), (offer.price.Text, product.ShownPrice));
                Assert.Equal(expected, offer._windowBankItem.Price);
            },
            new() { Language = language, Portrait = portrait }
        );

    /// <summary>
    /// Lying, the window stands aside only for an endless hour on show: offline there is none, and it keeps the middle
    /// of the screen, as it does over a level's panel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LyingTheWindowStandsAsideOnlyForTheHoursOffer(bool offline) =>
        Launch(game =>
        {
            game.SetUpPlayer(3);
            game.ReachMap();
            if (offline)
                game.GoOffline();
            User.life.ChangeCount(-User.life.count);
            WindowsManager.instance.ShowNoLives();
            var window = game.WaitForWindow<NoLivesWindowController>();
            game.RunFor(1);

            var offer = window.infiniteLivesLandscapeView.Node;
            Assert.Equal(!offline, offer.IsActiveInTree);
            var frame = Bounds.Of(window.background!.Node).Transformed(window.background.Node.WorldMatrix);
            Assert.Equal(offline ? 0 : window.landscapeShift, frame.Center.X, 1f);
        });
}
