namespace Zandrel.Tests;

public class BankTests
{
    const string SmallPack = "bowpack1";
    const int SmallPackCoins = 100;
    const string SecondPack = "bowpack2";
    const int SecondPackCoins = 270;
    const int StartCoins = 50;

    static UserData User => UserData.instance;

    /// <summary>A player who has won a few levels, and so has a profile that is saved, on the map with a few coins.</summary>
    static void OnTheMap(GameDriver game)
    {
        game.SetUpPlayer(4);
        game.ReachMap();
        User.money.SetCount(CurrencyLibrary.Coins, StartCoins);
        game.WaitForStore();
    }

    static void AssertNothingOwed(GameDriver game)
    {
        Assert.Null(User.pendingPayment.StoreId);
        Assert.Empty(game.Store.Unfinished);
    }

    static (string, string) Info(GameDriver game)
    {
        var info = game.WaitForWindow<InfoWindowController>();
        return (info.titleLabel.Text, info.descriptionLabel.Text);
    }

    [Fact]
    public void TheBankListsTheCoinPacksSmallestFirstWithTheStoresPrices() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            Assert.Equal(
                ["bowpack1", "bowpack2", "bowpack3", "bowpack4", "bowpack5", "bowpack6"],
                bank.rows.ConvertAll(row => row.identifier)
            );
            var first = bank.rows[0];
            Assert.Equal(
                ("100", "0.99 USD", "01_300x300"),
                (first.labelAmmount.Text, first.labelPrice.Text, first.icon.SpriteName)
            );
            Assert.True(bank.rows[2].saleAction.IsActive && bank.rows[2].fakeAmount.IsActive);
            Assert.True(bank.rows[5].offerAction.IsActive);
            Assert.False(first.saleAction.IsActive || first.offerAction.IsActive || first.fakeAmount.IsActive);
        });

    /// <summary>
    /// In either orientation the struck-through coins of a pack on sale lie over neither its picture nor its coins, and
    /// a ribbon that rises over a card's top edge stays off every other card.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePacksOnSaleKeepTheirStrikesAndRibbonsClearOfTheirNeighbours(bool portrait) =>
        Launch(
            static game =>
            {
                OnTheMap(game);
                var bank = game.OpenBank();
                var cards = bank.rows.ConvertAll(static row => OnScreen(row.Node.Child("Card")));
                foreach (var row in bank.rows.Where(static row => row.fakeAmount.IsActive))
                {
                    var strike = OnScreen(row.fakeAmountLabel.Node);
                    Assert.False(
                        strike.Overlaps(OnScreen(row.icon.Node)),
                        $"{row.identifier}: the strike on its picture"
                    );
                    Assert.False(
                        strike.Overlaps(OnScreen(row.labelAmmount.Whole())),
                        $"{row.identifier}: the strike on its coins"
                    );
                }
                for (var i = 0; i < bank.rows.Count; i++)
                    foreach (var ribbon in (Node[])[bank.rows[i].saleAction, bank.rows[i].offerAction])
                        if (ribbon.IsActive)
                            Assert.DoesNotContain(
                                cards.Where((_, j) => j != i),
                                card => card.Overlaps(OnScreen(ribbon))
                            );
            },
            new() { Portrait = portrait }
        );

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>
    /// Lying, the free video's column spaces its parts evenly from top to bottom, leaving no empty band between any two.
    /// </summary>
    [Fact]
    public void TheFreeVideosColumnSpacesItsPartsEvenly() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            bank.ShowFreeVideo(true);
            game.Step();
            var well = OwnArea(bank.freePanel);
            var parts = bank
                .freePanel.Children.Where(static part => part.Name != "Rays" && part.IsActive)
                .Select(OnScreen)
                .OrderByDescending(static part => part.Top)
                .ToList();
            List<float> gaps = [well.Top - parts[0].Top, parts[^1].Bottom - well.Bottom];
            for (var i = 1; i < parts.Count; i++)
                gaps.Add(parts[i - 1].Bottom - parts[i].Top);
            Assert.True(
                gaps.Min() >= 0 && gaps.Max() - gaps.Min() <= 48,
                $"The gaps down the column: {string.Join(", ", gaps)}"
            );
        });

    /// <summary>How far the packs, with the free video's part when it shows, stand in from each edge of the frame.</summary>
    static (float Left, float Right, float Top, float Bottom) FrameGaps(WindowBankView bank)
    {
        var frame = OwnArea(bank.Node.Child("Frame"));
        var parts = bank.rows.ConvertAll(static row => OnScreen(row.Node.Child("Card")));
        if (bank.freePanel.IsActive)
            parts.Add(OnScreen(bank.freePanel));
        return (
            parts.Min(part => part.Left) - frame.Left,
            frame.Right - parts.Max(part => part.Right),
            frame.Top - parts.Max(part => part.Top),
            parts.Min(part => part.Bottom) - frame.Bottom
        );
    }

    /// <summary>
    /// A player who has paid sees no free video, and the frame closes in around the packs, narrower lying and shorter
    /// standing, with the close button still on its corner and clear of the ribbon's title.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APayingPlayersBankClosesItsFrameAroundThePacks(bool portrait) =>
        Launch(
            static game =>
            {
                OnTheMap(game);
                User.paid = true;
                var bank = game.OpenBank();
                Assert.False(bank.freePanel.IsActive);
                var gaps = FrameGaps(bank);
                Assert.True(
                    Math.Max(gaps.Left, gaps.Right) <= 112 && gaps.Top <= 144 && gaps.Bottom <= 128,
                    $"The cards stand {gaps} from the frame's edges"
                );
                var (frame, close) = (OwnArea(bank.Node.Child("Frame")), OnScreen(bank.closeBtn.Node));
                Assert.True(frame.Contains(close.Center), $"The close button {close} is off the frame {frame}");
                var title = bank.ribbon!.Child("Label");
                var printed = title.Get<Label>()!.PrintedBounds.Transformed(title.WorldMatrix);
                Assert.False(close.Overlaps(printed), $"The close button {close} lies on the title {printed}");
            },
            new() { Portrait = portrait }
        );

    /// <summary>Where a sprite itself lies on the screen, without what stands on it.</summary>
    static Rect OwnArea(Node node) =>
        Rect.Pivoted(node.Get<UiSprite>()!.Size, Pivot.Center).Transformed(node.WorldMatrix);

    /// <summary>
    /// In either orientation every pack's picture fills a well of its own, its price button is a full-sized target, the
    /// best offer's card alone is lit, and the cards run across the parchment with no wide empty band beside them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePacksFillTheirCardsAndTheBestOfferIsLit(bool portrait) =>
        Launch(
            static game =>
            {
                OnTheMap(game);
                // The free video's part stands beside the packs once a video is at hand, however soon the map came.
                game.WaitForAdsLoaded();
                var bank = game.OpenBank();
                Assert.True(bank.freePanel.IsActive, "The bank offers no free video");
                foreach (var row in bank.rows)
                {
                    var well = OwnArea(row.icon.Node.Parent!);
                    Assert.Equal("Well", row.icon.Node.Parent!.Name);
                    Assert.True(
                        OnScreen(row.icon.Node).Height >= well.Height,
                        $"{row.identifier}: the picture is smaller than its well"
                    );
                    Assert.True(OnScreen(row.buyButton.Node).Height >= 56, $"{row.identifier}: a small price button");
                    Assert.All(row.bestOfferLight, part => Assert.Equal(row.bankItem.bestOffer, part.IsActive));
                }
                Assert.Contains(bank.rows, static row => row.bestOfferLight.Length > 0 && row.bankItem.bestOffer);

                var gaps = FrameGaps(bank);
                Assert.True(gaps.Left <= 96 && gaps.Right <= 96, $"The cards stand {gaps} from the frame's edges");
            },
            new() { Portrait = portrait }
        );

    /// <summary>
    /// The bank stands over the HUD's coin counter, so it shows the player's coins on its frame's bottom rim, clear of
    /// the packs and the free video, with or without the video and in either orientation; a pack bought shows there at once.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheBankShowsThePlayersCoinsOnItsFrameAndABoughtPackAddsToThem(bool portrait, bool paid) =>
        Launch(
            game =>
            {
                OnTheMap(game);
                User.paid = paid;
                var bank = game.OpenBank();
                var balance = bank.balanceNode!;
                var label = balance.Get<CoinBalanceController>()!.balance;
                Assert.Equal(StartCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);

                var (frame, plaque) = (OwnArea(bank.Node.Child("Frame")), OnScreen(balance));
                // The frame's picture takes in its shadow under the wood: the plaque's middle lies on the rim above it.
                Assert.InRange(plaque.Center.Y - frame.Bottom, 0, 48);
                Assert.InRange(plaque.Center.X - frame.Center.X, -1, 1);
                var parts = bank.rows.ConvertAll(static row => OnScreen(row.Node.Child("Card")));
                if (bank.freePanel.IsActive)
                    parts.Add(OnScreen(bank.freePanel));
                Assert.All(parts, part => Assert.False(part.Overlaps(plaque), $"{part} lies on the coins {plaque}"));

                game.BuyInBank(bank, SmallPack);
                game.PressOnSheet("Buy");
                game.RunFor(1);
                Assert.Equal(
                    (StartCoins + SmallPackCoins).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    label.Text
                );
            },
            new() { Portrait = portrait }
        );

    /// <summary>In Russian a price has a decimal comma, in the bank's rows and on the store's sheet alike.</summary>
    [Fact]
    public void InRussianTheBankAndTheStoreWriteAPriceWithADecimalComma() =>
        Launch(
            static game =>
            {
                OnTheMap(game);
                var bank = game.OpenBank();
                Assert.Equal("0,99 USD", bank.rows[0].labelPrice.Text);
                Assert.Equal("49,99 USD", bank.rows[5].labelPrice.Text);

                var sheet = game.BuyInBank(bank, SmallPack);
                game.Step();
                Assert.Contains("0,99 USD", sheet.Node.FindAllBelow<Label>().Select(static label => label.Text));
                game.PressOnSheet("Cancel");
                game.RunFor(1);
            },
            new() { Language = "ru" }
        );

    /// <summary>The sign-in panel's handler, which no bank of this build shows, starts the sign-in.</summary>
    [Fact]
    public void TheSignInPanelsHandlerOpensTheAccountPicker() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            game.WaitForWindow<WindowBankController>().OnAuthPanelClick(bank.rows[0].buyButton);
            game.SignInThroughWindow("Cancel");
            game.RunUntil(static () => !WindowsManager.instance.IsLoadingShown, description: "the overlay to go");
            Assert.Equal("local", SettingsManager.GetPlatform());
        });

    [Fact]
    public void BuyingOnTheSheetGrantsThePackOnceAndThePaymentReachesTheServer() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var paidBefore = game.ServerAccount!.PaidSum;
            var bank = game.OpenBank();
            var sheet = game.BuyInBank(bank, SmallPack);
            Assert.Contains("takes no money", sheet.Text, StringComparison.Ordinal);

            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Equal(StartCoins + SmallPackCoins, User.money.Coins);
            Assert.Equal((1, 1), (User.PaymentsCount, User.PaymentsAmount));
            Assert.Equal(
                StartCoins + SmallPackCoins,
                int.Parse(MapUI.instance!.moneyCountLabel.Text, System.Globalization.CultureInfo.InvariantCulture)
            );
            AssertNothingOwed(game);
            Assert.True(bank.IsAlive() && game.TopWindow is WindowBankController);

            Assert.Equal(paidBefore + 1, game.ServerAccount!.PaidSum);
            Assert.True(game.Sync());
            Assert.True(User.paid);
        });

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Fail")]
    public void ACancelOrAFailureGrantsNothingAndSaysSo(string answer) =>
        Launch(game =>
        {
            OnTheMap(game);
            var paidBefore = game.ServerAccount!.PaidSum;
            game.BuyInBank(game.OpenBank(), SmallPack);
            game.PressOnSheet(answer);
            game.RunFor(1);

            var texts = LocaleManager.instance;
            Assert.Equal((texts.GetItem("window-error-title"), texts.GetItem("purchase-failed-alert")), Info(game));
            Assert.Equal((StartCoins, 0), (User.money.Coins, User.PaymentsCount));
            Assert.Equal(paidBefore, game.ServerAccount!.PaidSum);
            AssertNothingOwed(game);
        });

    /// <summary>
    /// A player who never paid watches a video for free coins, unsaved, and then waits out the cool-down, which the
    /// button counts down a second at a time.
    /// </summary>
    [Fact]
    public void AWatchedVideoPaysFreeCoinsOncePerCooldown() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.WaitForAdsLoaded();
            var bank = game.OpenBank();
            Assert.True(bank.freePanel.IsActive);
            Assert.Equal("15", bank.freeMoney.Text);

            game.Click(bank.freeBtn);
            game.WaitForAd();
            game.PressOnAd(SandboxAd.Close);
            game.RunFor(1);
            Assert.Equal(StartCoins + Controls.instance.freeBows, User.money.Coins);
            Assert.True(QBExtension.GetTimestamp() - User.lastTimeBank <= 2);
            Assert.False(bank.freeBtn.IsEnabled);
            Assert.Matches("^59:5[0-9]$", bank.label.Text);

            var before = bank.label.Text;
            game.RunFor(1);
            Assert.NotEqual(before, bank.label.Text);
        });

    /// <summary>A clock set back a day after a video withholds the next one for a cool-down, not for the day besides.</summary>
    [Fact]
    public void AClockSetBackWithholdsTheFreeVideoForOneCooldown() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.WaitForAdsLoaded();
            game.Click(game.OpenBank().freeBtn);
            game.WaitForAd();
            game.PressOnAd(SandboxAd.Close);
            game.RunFor(1);
            game.Tap(Key.Escape);
            game.RunFor(1);

            game.JumpClock(-TimeSpan.FromDays(1));
            game.OpenBank();
            game.Tap(Key.Escape);
            game.RunFor(1);
            game.JumpClock(TimeSpan.FromSeconds(Controls.instance.deltaWatch + 1));
            Assert.Equal(LocaleManager.instance.GetItem("watch-video"), game.OpenBank().label.Text);
        });

    /// <summary>A video left unfinished pays nothing and says why; one that fails takes the bank away until its notice goes.</summary>
    [Theory]
    [InlineData(SandboxAd.Skip, "window-video-ads-not_viewed")]
    [InlineData(SandboxAd.Fail, "error-ovant-ads")]
    public void AVideoNotWatchedPaysNothing(string answer, string text) =>
        Launch(game =>
        {
            OnTheMap(game);
            game.WaitForAdsLoaded();
            game.Click(game.OpenBank().freeBtn);
            var bank = game.WaitForWindow<WindowBankController>();
            game.PressOnAd(answer);
            var notice = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem(text), notice.descriptionLabel.Text);
            Assert.Equal((StartCoins, 0), (User.money.Coins, User.lastTimeBank));
            var failed = answer == SandboxAd.Fail;
            Assert.Equal(failed, !bank.IsAlive());

            game.Click(notice.okBtn);
            game.RunFor(1);
            Assert.Equal(failed, Assert.IsType<WindowBankController>(game.TopWindow) != bank);
        });

    /// <summary>A player who has paid is offered no free video, and no countdown runs for one.</summary>
    [Fact]
    public void APayingPlayerSeesNoFreeVideo() =>
        Launch(static game =>
        {
            OnTheMap(game);
            game.WaitForAdsLoaded();
            User.paid = true;
            User.lastTimeBank = QBExtension.GetTimestamp() - 60;
            var bank = game.OpenBank();
            var label = bank.label.Text;
            game.RunFor(2);
            Assert.False(bank.freePanel.IsActive);
            Assert.Equal(label, bank.label.Text);
        });

    /// <summary>A store that could not start while offline shows the notice, and is asked again for the next visit.</summary>
    [Fact]
    public void ABankShutWhileOfflineOpensOnceTheStoreHasAnswered() =>
        Launch(static game =>
        {
            game.Switch(static switches => switches with { Offline = true });
            game.SetUpPlayer(4);
            game.ReachMap();
            game.RunFor(2);
            Assert.False(IAPManager.Instance.IsInitialized);
            game.GoOnline();
            var calls = 0;
            WindowsManager.instance.ShowBank(() => calls++);
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            game.RunFor(1);
            Assert.Equal(1, calls);

            game.WaitForStore();
            game.Click(MapUI.instance!.moneyBtn);
            game.WaitForWindow<WindowBankController>();
        });

    /// <summary>The store took the money, and the game was killed before it heard: the next start grants it once.</summary>
    [Fact]
    public void APurchaseKilledBeforeItsDeliveryIsGrantedOnceAtTheNextStart()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            OnTheMap(game);
            User.Save();
            game.BuyInBank(game.OpenBank(), SecondPack);
            game.PressOnSheet("Buy");
            Assert.Single(game.Store.Unfinished);
            game.Kill();
        });

        var texts = device.Launch(static game =>
        {
            game.FinishLoading();
            game.WaitForStore();
            game.RunFor(1);
            Assert.Equal((StartCoins + SecondPackCoins, 1), (User.money.Coins, User.PaymentsCount));
            AssertNothingOwed(game);
            return Info(game);
        });
        Assert.Equal(("Purchase restored", "Your purchase is available on this device again."), texts);

        Assert.Equal(
            StartCoins + SecondPackCoins,
            device.Launch(static game =>
            {
                game.FinishLoading();
                game.WaitForStore();
                game.RunFor(1);
                return User.money.Coins;
            })
        );
    }

    /// <summary>
    /// The store kept the purchase and was killed before it took the payment: the next start takes it, once, beside
    /// the pack it grants, so that what the store was paid and what the player got still agree.
    /// </summary>
    [Fact]
    public void APaymentCutShortByAKillIsTakenOnceAtTheNextStart()
    {
        using var device = new Device();
        var paidBefore = device.Launch(static game =>
        {
            OnTheMap(game);
            User.Save();
            game.BuyInBank(game.OpenBank(), SmallPack);
            var paid = game.ServerAccount!.PaidSum;
            game.Kill();
            return paid;
        });
        var store = Directory.CreateDirectory(Path.Combine(device.DataFolder, "sandbox", "store")).FullName;
        File.WriteAllText(
            Path.Combine(store, "unfinished.json"),
            $$"""[{ "product": "{{SmallPack}}", "transaction": "cut-short" }]"""
        );

        for (var start = 0; start < 2; start++)
        {
            var (coins, payments, paid) = device.Launch(static game =>
            {
                game.FinishLoading();
                game.WaitForStore();
                game.RunFor(1);
                Assert.Empty(game.Store.Unfinished);
                Assert.True(string.IsNullOrEmpty(User.pendingPayment.StoreId));
                return (User.money.Coins, User.PaymentsAmount, game.ServerAccount!.PaidSum);
            });
            Assert.Equal((StartCoins + SmallPackCoins, 1, paidBefore + 1), (coins, payments, paid));
        }
    }

    /// <summary>With the clock put back, a purchase at the same moment as one before is a payment of its own.</summary>
    [Fact]
    public void APurchaseAfterTheClockWasPutBackIsPaidAsANewOne()
    {
        using var device = new Device();
        var start = device.Now;
        for (var purchase = 1; purchase <= 2; purchase++)
        {
            device.Now = start;
            var paid = device.Launch(static game =>
            {
                OnTheMap(game);
                User.Save();
                game.BuyInBank(game.OpenBank(), SmallPack);
                game.PressOnSheet("Buy");
                game.RunFor(1);
                return game.ServerAccount!.PaidSum;
            });
            Assert.Equal(purchase, paid);
        }
    }

    /// <summary>Clicks on a pack while its payment is up, and Back before and after it, make one purchase.</summary>
    [Fact]
    public void DoubleClicksAndBackNeitherLoseNorDoubleAPurchase()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            var buy = bank.rows[0].buyButton.Node;
            game.Click(game.PixelOf(buy));
            game.Click(game.PixelOf(buy));
            game.WaitForSheet();
            game.Tap(Key.Escape);
            game.RunFor(0.5f);
            game.Click(game.PixelOf(buy));
            Assert.Single(Stage.FindAll<Sheet>());

            game.PressOnSheet("Buy");
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.Equal((StartCoins + SmallPackCoins, 1), (User.money.Coins, User.PaymentsCount));
            AssertNothingOwed(game);
        });
        Assert.Equal(
            StartCoins + SmallPackCoins,
            device.Launch(static game =>
            {
                game.FinishLoading();
                game.WaitForStore();
                game.RunFor(1);
                return User.money.Coins;
            })
        );
    }

    /// <summary>The bank went (Back, a time-out) while the store was answering: the paid pack is not lost.</summary>
    [Fact]
    public void APurchaseWhoseBankHasGoneIsGrantedFromTheRecord() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            game.BuyInBank(bank, SmallPack);
            Stage.FindAll<WindowBankController>().Single().Close(forced: true);
            game.RunFor(1);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Equal((StartCoins + SmallPackCoins, 1), (User.money.Coins, User.PaymentsCount));
            AssertNothingOwed(game);
        });

    /// <summary>What an earlier run left: a purchase paid for and never granted, as the store will deliver it.</summary>
    static StorePurchase LeftOver(int bankId, string storeId, EPaymentDropType dropType = EPaymentDropType.Money)
    {
        User.SetPendingPayment(
            new()
            {
                BankId = bankId,
                StoreId = storeId,
                State = EPaymentState.Pending,
                DropType = dropType,
            }
        );
        return new(storeId, "earlier-run");
    }

    const int HourOfLives = 11;

    /// <summary>
    /// Each kind of purchase that an earlier run left is granted as its window would have, once, with the message;
    /// the special offer's coins count as no payment, and a kind that this version does not know grants nothing but
    /// still ends.
    /// </summary>
    [Theory]
    [InlineData(1, "bowpack1", EPaymentDropType.Money, SmallPackCoins, 1)]
    [InlineData(7, "infinite_1hour", EPaymentDropType.Lifes, 0, 1)]
    [InlineData(9, "offer_welcome", EPaymentDropType.SpecialOffer, 600, 0)]
    [InlineData(8, "adfree", EPaymentDropType.CancelAds, 100, 1)]
    [InlineData(1, "bowpack1", (EPaymentDropType)7, 0, 0)]
    public void EachKindOfLeftOverPurchaseIsGrantedOnce(
        int bankId,
        string storeId,
        EPaymentDropType dropType,
        int coins,
        int payments
    ) =>
        Launch(game =>
        {
            OnTheMap(game);
            var delivery = LeftOver(bankId, storeId, dropType);
            IAPManager.Instance.ProcessPurchase(delivery);
            IAPManager.Instance.ProcessPurchase(delivery);
            game.RunFor(1);
            Assert.Equal((StartCoins + coins, payments), (User.money.Coins, User.PaymentsCount));
            Assert.Equal(dropType == EPaymentDropType.Lifes, User.buffs.ContainsKey(HourOfLives));
            Assert.Equal(
                dropType == EPaymentDropType.SpecialOffer,
                User.lastSpecialOfferState == SpecialOfferState.hideAfterAccept
            );
            Assert.Equal(
                dropType == EPaymentDropType.CancelAds,
                AdvertisementManager.Instance.adsStatus == AdvertisementManager.AdsStatus.NoInterstitional
            );
            Assert.Equal("Purchase restored", Info(game).Item1);
            Assert.Null(User.pendingPayment.StoreId);
        });

    /// <summary>
    /// A restored delivery with the bank open is the record's to grant, not the bank's too; and a buy that the store
    /// refused just before neither takes it for the answer to a purchase of this run nor stands in the way of the next.
    /// </summary>
    [Fact]
    public void ARestoredPurchaseIsGrantedOnceWithTheBankOpenAfterARefusedBuy() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var bank = game.OpenBank();
            var delivery = LeftOver(2, SecondPack);
            Assert.False(IAPManager.Instance.Buy(1, "not-sold", EPaymentDropType.Money));

            IAPManager.Instance.ProcessPurchase(delivery);
            game.RunFor(1);
            Assert.Equal((StartCoins + SecondPackCoins, 1), (User.money.Coins, User.PaymentsCount));
            var info = game.WaitForWindow<InfoWindowController>();
            Assert.Equal("Purchase restored", info.titleLabel.Text);
            Assert.Null(User.pendingPayment.StoreId);

            game.Click(info.okBtn);
            game.RunFor(1);
            game.BuyInBank(bank, SmallPack);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Equal((StartCoins + SecondPackCoins + SmallPackCoins, 2), (User.money.Coins, User.PaymentsCount));
            AssertNothingOwed(game);
        });

    /// <summary>Delivering one product must not pay out another that the record holds unpaid.</summary>
    [Fact]
    public void ADeliveryOfAnotherProductLeavesTheRecordAlone() =>
        Launch(static game =>
        {
            OnTheMap(game);
            LeftOver(3, "bowpack3");
            IAPManager.Instance.ProcessPurchase(new(SmallPack, "elsewhere"));
            game.RunFor(1);
            Assert.Equal(StartCoins, User.money.Coins);
            Assert.Equal(("bowpack3", EPaymentState.Pending), (User.pendingPayment.StoreId, User.pendingPayment.State));
        });

    /// <summary>The goods and the end of the record go to the device in one save: no kill can come between them.</summary>
    [Fact]
    public void TheGrantAndTheClearedRecordAreOneSave() =>
        Launch(static game =>
        {
            OnTheMap(game);
            var delivery = LeftOver(1, SmallPack);
            var savesBefore = Saves(game);
            IAPManager.Instance.ProcessPurchase(delivery);
            Assert.Equal(savesBefore + 1, Saves(game));
            var stored = Json.Parse(Preferences.GetString(UserDataManager.CurrentPlatform));
            Assert.Equal(StartCoins + SmallPackCoins, stored.At("money.currency2").AsInt());
            Assert.Equal("", stored.At("pendingPayment.storeId").AsText());
        });

    static int Saves(GameDriver game) =>
        game.Logged.Count(entry => entry.Message.StartsWith("=== Saving game", StringComparison.Ordinal));
}
