namespace Zandrel.Tests;

/// <summary>
/// A new player who pays before winning a level. Until the first win nothing is kept, so that each start begins anew;
/// a paid purchase is the exception, and keeps the profile from its grant on.
/// </summary>
public class FirstPurchaseTests
{
    const string SmallPack = "bowpack1";
    const int SmallPackCoins = 100;
    const int WelcomeCoins = 300;

    /// <summary>What three continues of level 1 cost: 60, 90 and 120 coins.</summary>
    const int ThreeContinues = 270;

    const int HourOfLives = 11;

    static UserData User => UserData.instance;

    /// <summary>Play on the title, and the first lesson's swap.</summary>
    static void PlayTheFirstLesson(GameDriver game)
    {
        game.Click(game.ReachTitle().playBtn);
        game.WaitForScene<LevelScene>();
        game.WaitForLevel();
        game.RunUntil(() => game.ShownSwap() is { Index: 0 }, description: "the first lesson's swap");
        game.WalkLesson(1);
    }

    /// <summary>The first lesson, Back and Yes, and the bank from the map's coin counter.</summary>
    internal static WindowBankView LeaveTheFirstLessonForTheBank(GameDriver game)
    {
        PlayTheFirstLesson(game);
        game.Tap(Key.Escape);
        game.Click(game.WaitForWindow<AlertWindowController>().okBtn);
        game.WaitForScene<MapScene>();
        game.WaitForMapAtRest();
        game.RunUntil(() => game.TopWindow is null, description: "the map to open clear");
        return game.OpenBank();
    }

    /// <summary>The first lesson, lost, three continues bought with the welcome coins, and the bank for a fourth.</summary>
    static WindowBankView LoseTheFirstLevelIntoTheBank(GameDriver game)
    {
        PlayTheFirstLesson(game);
        game.WaitForStore();
        for (var bought = 0; bought < 3; bought++)
        {
            game.Click(game.WaitForContinueOffer().view.buyPanel.buttonObject.Get<Button>());
            game.RunFor(1);
        }
        Assert.Equal(WelcomeCoins - ThreeContinues, User.money.Coins);
        game.Click(game.WaitForContinueOffer().view.buyPanel.buttonObject.Get<Button>());
        var bank = game.WaitForWindow<WindowBankController>();
        game.RunFor(1);
        return Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape;
    }

    static (int Coins, int Payments, int Unfinished) StartAgain(GameDriver game)
    {
        game.FinishLoading();
        game.WaitForStore();
        game.RunFor(1);
        return (User.money.Coins, User.PaymentsCount, game.Store.Unfinished.Count);
    }

    /// <summary>
    /// Both ways into the bank before a first win; the player quits or is killed on the map, or in the level. Each later
    /// start finds the pack, once, and the welcome coins are not given again beside the profile that kept them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void APackBoughtBeforeTheFirstWinIsThereAtEveryLaterStart(bool fromTheLevel, bool killed)
    {
        using var device = new Device();
        var coins = device.Launch(game =>
        {
            var bank = fromTheLevel ? LoseTheFirstLevelIntoTheBank(game) : LeaveTheFirstLessonForTheBank(game);
            game.BuyInBank(bank, SmallPack);
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Empty(game.Store.Unfinished);
            Assert.Empty(User.levelStatistics.dict);
            var coins = User.money.Coins;
            if (killed)
                game.Kill();
            return coins;
        });

        Assert.Equal((fromTheLevel ? WelcomeCoins - ThreeContinues : WelcomeCoins) + SmallPackCoins, coins);
        for (var start = 0; start < 2; start++)
            Assert.Equal((coins, 1, 0), device.Launch(StartAgain));
    }

    /// <summary>
    /// Killed after the store took the money and before the game heard: no record was kept for a new player, and the
    /// next start grants the delivery all the same, once.
    /// </summary>
    [Fact]
    public void APaymentKilledBeforeItsGrantIsGrantedOnceAtTheNextStart()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            game.BuyInBank(LeaveTheFirstLessonForTheBank(game), SmallPack);
            game.PressOnSheet("Buy");
            Assert.Single(game.Store.Unfinished);
            game.Kill();
        });

        var texts = device.Launch(static game =>
        {
            Assert.Equal((WelcomeCoins + SmallPackCoins, 1, 0), StartAgain(game));
            var info = game.WaitForWindow<InfoWindowController>();
            return (info.titleLabel.Text, info.descriptionLabel.Text);
        });
        Assert.Equal(("Purchase restored", "Your purchase is available on this device again."), texts);
        Assert.Equal((WelcomeCoins + SmallPackCoins, 1, 0), device.Launch(StartAgain));
    }

    /// <summary>Whatever does not end in a payment keeps no profile: the next start begins anew.</summary>
    [Theory]
    [InlineData("Cancel")]
    [InlineData("Fail")]
    [InlineData("")]
    public void APurchaseThatIsNotPaidKeepsNothing(string answer)
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.BuyInBank(LeaveTheFirstLessonForTheBank(game), SmallPack);
            if (answer.Length == 0)
            {
                game.Kill();
                return;
            }
            game.PressOnSheet(answer);
            game.RunFor(1);
        });

        var (kept, coins) = device.Launch(static game =>
        {
            game.FinishLoading();
            return (UserDataManager.HasLocalCopy, User.money.Coins);
        });
        Assert.Equal((false, WelcomeCoins), (kept, coins));
    }

    /// <summary>Free coins are not paid for: a video watched in the bank before a first win keeps nothing.</summary>
    [Fact]
    public void FreeCoinsFromTheBanksVideoKeepNothing()
    {
        using var device = new Device();
        device.Launch(static game =>
        {
            var bank = LeaveTheFirstLessonForTheBank(game);
            game.WaitForAdsLoaded();
            game.Click(bank.freeBtn);
            game.WaitForAd();
            game.WatchAd();
            game.RunFor(1);
            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.Equal(WelcomeCoins + Controls.instance.freeBows, User.money.Coins);
            game.Quit();
        });

        var (kept, coins) = device.Launch(static game =>
        {
            game.FinishLoading();
            return (UserDataManager.HasLocalCopy, User.money.Coins);
        });
        Assert.Equal((false, WelcomeCoins), (kept, coins));
    }

    /// <summary>
    /// A delivery that no record names, to a profile never kept, grants what the product's window would: coins, lives
    /// or the special offer, and counts as paid unless it is the offer. Its grant keeps the profile, so the same
    /// delivery again grants nothing.
    /// </summary>
    [Theory]
    [InlineData("bowpack2", 270, 1, false, false)]
    [InlineData("infinite_1hour", 0, 1, true, false)]
    [InlineData("offer_welcome", 600, 0, false, true)]
    public void AnUnrecordedDeliveryToANewPlayerGrantsItsProductOnce(
        string storeId,
        int coins,
        int payments,
        bool lives,
        bool offerTaken
    ) =>
        Launch(game =>
        {
            game.SkipTitle();
            IAPManager.Instance.InitializePurchasing(null, null);
            game.WaitForStore();
            var before = User.money.Coins;
            var delivery = new StorePurchase(storeId, "earlier-run");
            IAPManager.Instance.ProcessPurchase(delivery);
            IAPManager.Instance.ProcessPurchase(delivery);
            game.RunFor(1);
            Assert.Equal((before + coins, payments), (User.money.Coins, User.PaymentsCount));
            Assert.Equal(lives, User.buffs.ContainsKey(HourOfLives));
            Assert.Equal(offerTaken, User.lastSpecialOfferState == SpecialOfferState.hideAfterAccept);
            Assert.True(UserDataManager.HasLocalCopy);
        });
}
