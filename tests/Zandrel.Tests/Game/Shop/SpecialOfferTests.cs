namespace Zandrel.Tests;

public class SpecialOfferTests
{
    static Controls Tuning => Controls.instance;

    /// <summary>A device whose build is of the given flavour.</summary>
    static Device Flavoured(string flavour, bool portrait = false)
    {
        var device = new Device(new() { Portrait = portrait });
        File.WriteAllText(
            Path.Combine(device.DataFolder, AppSettings.FileName),
            $$"""{ "buildFlavour": "{{flavour}}" }"""
        );
        return device;
    }

    /// <summary>A player with a segment (past dot 10) on the map, where the offer's button lives.</summary>
    static MapSpecialOffer OnTheMap(GameDriver game)
    {
        game.SetUpPlayer(12);
        game.ReachMap();
        game.WaitForMapAtRest();
        return MapSpecialOffer.instance!;
    }

    /// <summary>
    /// A new player's offer is on show from the making of the profile; when that time runs out it rests, then comes
    /// back. The "vk_and" build runs the same cycle but never wants to show it.
    /// </summary>
    [Theory]
    [InlineData("fb_and", true)]
    [InlineData(QBEvents.VK_AND, false)]
    public void TheOfferShowsRestsAndComesBackInTimeAndOnlyOutsideTheHiddenFlavour(string flavour, bool seen)
    {
        using var device = Flavoured(flavour);
        var states = device.Launch(game =>
        {
            var button = OnTheMap(game);
            var sales = SaleManager.Instance;
            var seenStates = new List<(SpecialOfferState, bool)>
            {
                (sales.OfferController!.Info.State, SaleManager.NeedShow),
            };

            game.JumpClock(TimeSpan.FromSeconds(Tuning.deltaShowSpecialOffer));
            game.RunFor(2);
            seenStates.Add((sales.OfferController!.Info.State, SaleManager.NeedShow));

            game.JumpClock(TimeSpan.FromSeconds(Tuning.deltaHideAfterCancelSpecialOffer));
            game.RunFor(2);
            seenStates.Add((sales.OfferController!.Info.State, SaleManager.NeedShow));
            Assert.NotNull(button);
            return seenStates;
        });

        Assert.Equal(
            [
                (SpecialOfferState.show, seen),
                (SpecialOfferState.hideAfterCancel, false),
                (SpecialOfferState.show, seen),
            ],
            states
        );
    }

    [Fact]
    public void TheStateInTheProfileRunsOnAcrossARestart()
    {
        using var device = Flavoured("fb_and");
        device.Launch(static game =>
        {
            OnTheMap(game);
            SaleManager.Instance.ChangeOfferState(SpecialOfferState.hideAfterAccept, restore: false);
            UserData.instance.Save(saveToCloud: false);
        });
        device.Now += TimeSpan.FromHours(1);

        var (state, left) = device.Launch(static game =>
        {
            game.FinishLoading();
            var offer = SaleManager.Instance.OfferController!;
            return (offer.Info.State, offer.CalculateTimeLeft());
        });
        // The catalogs' rest after a purchase is a week; an hour of it has gone by while the game was closed.
        const int week = 7 * 24 * 3600;
        Assert.Equal(SpecialOfferState.hideAfterAccept, state);
        Assert.InRange(left, week - 3600 - 60, week - 3600);
    }

    /// <summary>A clock set back starts the state again, so that neither the offer nor its rest lasts a year.</summary>
    [Theory]
    [InlineData(SpecialOfferState.show)]
    [InlineData(SpecialOfferState.hideAfterAccept)]
    public void AClockSetBackStartsTheStateAgain(SpecialOfferState state)
    {
        using var device = Flavoured("fb_and");
        var (left, length) = device.Launch(game =>
        {
            OnTheMap(game);
            SaleManager.Instance.ChangeOfferState(state, restore: false);
            game.JumpClock(-TimeSpan.FromDays(365));
            game.RunFor(2);
            var offer = SaleManager.Instance.OfferController!;
            return (offer.CalculateTimeLeft(), offer.Info.Duration);
        });
        Assert.InRange(left, length - 2, length);
    }

    [Theory]
    [InlineData(4000, "01:06:40")]
    [InlineData(59, "00:59")]
    public void TheButtonCountsDownInHoursOnlyWhileAnHourIsLeft(int secondsLeft, string shown)
    {
        using var device = Flavoured("fb_and");
        Assert.Equal(
            shown,
            device.Launch(game =>
            {
                var button = OnTheMap(game);
                var sales = SaleManager.Instance;
                UserData.instance.lastSpecialOfferTimestamp =
                    QBExtension.GetTimestamp() - (sales.OfferController!.Info.Duration - secondsLeft);
                button.OnOfferUpdate();
                return button._timer.Text;
            })
        );
    }

    /// <summary>
    /// A store that had not answered when the map was shown leaves the button hidden for the whole visit, even when the
    /// offer comes back on show meanwhile: it would open a window with nothing to sell. Offline, no store answers.
    /// </summary>
    [Fact]
    public void TheButtonStaysHiddenForAMapVisitThatTheStoreCannotServe()
    {
        using var device = Flavoured("fb_and");
        var (onShow, shown) = device.Launch(static game =>
        {
            game.Switch(static switches => switches with { Offline = true });
            var button = OnTheMap(game);
            Assert.False(IAPManager.Instance.IsInitialized);
            SaleManager.Instance.ChangeOfferState(SpecialOfferState.hideAfterCancel, restore: false);
            game.JumpClock(TimeSpan.FromSeconds(Tuning.deltaHideAfterCancelSpecialOffer));
            game.RunFor(2);
            return (SaleManager.NeedShow, button._offerBtn.IsActiveInTree);
        });
        Assert.Equal((true, false), (onShow, shown));
    }

    /// <summary>
    /// Without the store's product the window cannot sell, so it goes at once; its opener still hears back exactly
    /// once, through both callbacks, and the map's chain of windows can go on. No store knows the product here.
    /// </summary>
    [Fact]
    public void AWindowThatCannotSellClosesAndCallsBackOnce()
    {
        using var device = Flavoured("fb_and");
        var (dismissals, afterwards) = device.Launch(static game =>
        {
            OnTheMap(game);
            BankLibrary.instance.items.Find(product => product.targetId == 1)!.identifier = "offer_nobody_sells";
            var (dismissed, closed) = (new List<bool>(), 0);
            WindowsManager.instance.ShowOffer(dismissed.Add, () => closed++);
            game.RunFor(2);
            Assert.Null(game.TopWindow);
            return (string.Join(",", dismissed), closed);
        });
        Assert.Equal(("True", 1), (dismissals, afterwards));
    }

    const string Welcome = "offer_welcome";

    /// <summary>A player of the first segment with the offer on show, and its window opened from the map's button.</summary>
    static WindowSpecialOfferController OpenFromTheButton(GameDriver game)
    {
        var button = OnTheMap(game);
        game.RunUntil(() => button._offerBtn.IsActiveInTree, 5, "the offer's button");
        game.Click(button._offerBtn);
        return game.WaitForWindow<WindowSpecialOfferController>();
    }

    /// <summary>
    /// The window reads as a deal: the heap of coins, and under it "instead of" the few that the money buys on other
    /// days, struck through, both clear of the saving's sticker. The cat cheers from outside the frame, and upright
    /// no button of the map's side columns shows past its edges.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfferReadsAsADealWithTheCatAndTheMapsButtonsClearOfItsFrame(bool portrait)
    {
        using var device = Flavoured("fb_and", portrait);
        device.Launch(static game =>
        {
            var window = OpenFromTheButton(game);
            game.RunFor(1);

            var (amount, old) = (OnScreen(window._currentBows.Node), OnScreen(window._fakeBow.Node));
            var insteadOf = window._fakeBow.Node.Parent!.Children[0].Get<Label>();
            Assert.Equal(
                ("instead of", "200", "600"),
                (insteadOf.Text, window._fakeBow.Text, window._currentBows.Text)
            );
            Assert.True(OnScreen(insteadOf.Node).Right < old.Left && old.Top < amount.Bottom);
            var sticker = OnScreen(window._saleLabel.Node.Parent!.Child("Sprite"));
            Assert.False(sticker.Overlaps(amount) || sticker.Overlaps(old), $"the sticker at {sticker}");

            var rim = OnScreen(window.Node.Child("Frame")).Grown(-FrameShadow);
            var figure = OnScreen(window.Node.FindBelow<CatFigure>()!.Node);
            Assert.False(rim.Overlaps(figure.Grown(StarsReach)), $"the cat at {figure} crosses the frame at {rim}");
            if (Screen.IsPortrait)
                Assert.All(
                    MapUI.instance!.Node.FindAllBelow<SideColumns>(),
                    static column => Assert.Equal(0, column.Node.Get<Panel>().Alpha)
                );
        });
    }

    /// <summary>How far a frame's picture reaches past its rim, for its shadow.</summary>
    const float FrameShadow = 24;

    /// <summary>How far past his figure's box a cheering cat's stars reach.</summary>
    const float StarsReach = 24;

    static Rect OnScreen(Node node) => Bounds.Of(node).Transformed(node.WorldMatrix);

    /// <summary>Back is the close button: the button comes back, and the map's chain hears of it once.</summary>
    [Fact]
    public void BackClosesTheOfferAsItsCloseButtonDoes()
    {
        using var device = Flavoured("fb_and");
        var (afterwards, buttonBack) = device.Launch(static game =>
        {
            var button = OnTheMap(game);
            game.RunUntil(() => button._offerBtn.IsActiveInTree, 5, "the offer's button");
            var closed = 0;
            Assert.True(button.OpenOfferWithoutClick(() => closed++));
            game.WaitForWindow<WindowSpecialOfferController>();
            game.Tap(Key.Escape);
            game.RunFor(1);
            return (closed, button._offerBtn.IsActiveInTree);
        });
        Assert.Equal((1, true), (afterwards, buttonBack));
    }

    /// <summary>
    /// Buying rests the offer, which the window hears as a change of state too; it still closes once, grants once and
    /// leaves the payment figures alone. A delivery that the window did not start is not its to grant.
    /// </summary>
    [Fact]
    public void BuyingTheOfferGrantsItsCoinsOnceAndClosesOnce()
    {
        using var device = Flavoured("fb_and");
        var outcome = device.Launch(static game =>
        {
            var window = OpenFromTheButton(game);
            var user = UserData.instance;
            var (coins, paid) = (user.money.Coins, user.PaymentsAmount);
            var (dismissals, closings) = (0, 0);
            (window._callback, window._callbackTwo) = (_ => dismissals++, () => closings++);

            IAPManager.Instance.ReportPurchase(new("bowpack1", PurchaseOutcome.Succeeded));
            game.Step();
            Assert.True(window.IsAlive() && window.isOpened);

            game.Click(window._buyBtn);
            IAPManager.Instance.ReportPurchase(new(Welcome, PurchaseOutcome.Succeeded));
            IAPManager.Instance.ReportPurchase(new(Welcome, PurchaseOutcome.Succeeded));
            game.RunFor(1);
            return (
                user.money.Coins - coins,
                user.PaymentsAmount - paid,
                dismissals,
                closings,
                SaleManager.Instance.OfferController!.Info.State,
                MapSpecialOffer.instance!._offerBtn.IsActiveInTree
            );
        });
        Assert.Equal((600, 0, 0, 1, SpecialOfferState.hideAfterAccept, false), outcome);
    }

    /// <summary>When the showing time runs out with the window open, it closes by itself and the button stays hidden.</summary>
    [Fact]
    public void TheWindowClosesWhenTheOfferRunsOut()
    {
        using var device = Flavoured("fb_and");
        var outcome = device.Launch(static game =>
        {
            var window = OpenFromTheButton(game);
            var told = new List<bool>();
            window._callback += told.Add;
            game.JumpClock(TimeSpan.FromSeconds(Tuning.deltaShowSpecialOffer));
            game.RunFor(2);
            return (string.Join(",", told), window.IsAlive(), MapSpecialOffer.instance!._offerBtn.IsActiveInTree);
        });
        Assert.Equal(("False", false, false), outcome);
    }
}
