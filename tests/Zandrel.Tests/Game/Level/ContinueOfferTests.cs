namespace Zandrel.Tests;

public class ContinueOfferTests
{
    /// <summary>A board that keeps a move however long the level lasts, since it is never played.</summary>
    const string Board = """
        stars 500 1000 1500
        goal gems 30 red
        R R G R B Y
        B Y B Y G B
        G B Y G Y R
        """;

    const string MovesLevel = "moves 10\ncontinue more-moves\n" + Board;

    static UserData User => UserData.instance;

    static Button ButtonOf(WindowPanelView panel) => panel.buttonObject.Get<Button>();

    static AdditionalMovesWindowController LoseWithCoins(GameDriver game, string level, int coins)
    {
        game.SkipTitle();
        User.money.SetCount(CurrencyLibrary.Coins, coins);
        game.StartLevel(level);
        return game.WaitForContinueOffer();
    }

    [Fact]
    public void EachPurchaseGoesOnAndCostsMoreUntilTheNextLevel() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 1000);
            var prices = game.Level.additionalMovesWindowPrices;
            Assert.Equal("60", window.view.buyPanel.buttonLabel.Text);

            game.Click(ButtonOf(window.view.buyPanel));
            game.RunFor(1);
            Assert.Equal((940, 5), (User.money.Coins, game.MovesLeft));
            Assert.False(window.IsAlive());
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone && !LevelScene.additionalMovesShowed);

            window = game.WaitForContinueOffer();
            Assert.Equal("90", window.view.buyPanel.buttonLabel.Text);
            game.Click(ButtonOf(window.view.buyPanel));
            game.RunFor(1);
            Assert.Equal((850, 5), (User.money.Coins, game.MovesLeft));

            // The seconds and the cat bomb keep their own prices, and the bought moves leave no boost behind.
            Assert.Equal(60, prices.items[AdditionalMovesWindowPrices.ItemKeys.Time].CurrentPrice);
            Assert.Equal(100, prices.items[AdditionalMovesWindowPrices.ItemKeys.Catbomb].CurrentPrice);
            Assert.Equal(0, User.boosts.GetValueOrDefault(BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE));

            game.StartLevel(MovesLevel);
            Assert.Equal("60", game.WaitForContinueOffer().view.buyPanel.buttonLabel.Text);
        });

    [Fact]
    public void ATimedLevelSellsSecondsAndItsTexts() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, "seconds 40\ncontinue more-seconds\n" + Board, coins: 100);
            var texts = LocaleManager.instance;
            Assert.Equal(texts.GetItem("window-additional-moves-title-no-time"), window.view.titleLabel.Text);
            Assert.Equal(
                texts.GetItem("window-additional-moves-buy-boost-seconds"),
                window.view.buyPanel.panelLabel.Text
            );

            game.Click(ButtonOf(window.view.buyPanel));
            game.RunFor(1);
            Assert.InRange(game.Level.GetLeftTime(QBExtension.GetTimestamp()), 19, 20);
            Assert.Equal(40, User.money.Coins);
        });

    /// <summary>The close button and Back both give up: the fail window opens, takes one life and judges each goal.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GivingUpOpensTheFailWindowForOneLife(bool byBack) =>
        Launch(game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 0);
            game.Level.AddScore(600);
            var lives = User.life.count;
            if (byBack)
                game.Tap(Key.Escape);
            else
                game.Click(window.view.closeBtn);

            var fail = game.WaitForWindow<LevelFailWindowController>();
            Assert.Equal(lives - 1, User.life.count);
            Assert.Equal(
                [LevelFailConditionItemController.DoneMark, LevelFailConditionItemController.FailedMark],
                fail.goalsContent.Children.Select(static item =>
                    item.Get<LevelFailConditionItemController>().completeSprite.SpriteName
                )
            );
            game.RunFor(2);
            Assert.Same(fail, game.TopWindow);
            Assert.True(GlobalSceneManager.instance.IsLevelScene());
        });

    /// <summary>The invite file is a convenience: when it cannot be written, giving up still leads to the fail window.</summary>
    [Fact]
    public void AnInviteFileThatCannotBeWrittenStillLetsThePlayerGiveUp() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 0);
            FriendsManager.friendsInviteLimit["111"] = QBExtension.GetLocalTimestamp();
            // A folder where the file should be: no file can be opened there for writing.
            Directory.CreateDirectory(FriendsManager.InviteLimitFile);

            game.Click(window.view.closeBtn);

            game.WaitForWindow<LevelFailWindowController>();
        });

    /// <summary>Back that closes a dialog over the offer, or comes while a purchase closes it, gives nothing up.</summary>
    [Fact]
    public void BackThatIsNotMeantForTheOfferGivesNothingUp() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 0);
            var lives = User.life.count;
            game.GoOffline();
            game.Click(ButtonOf(window.view.buyPanel));
            game.WaitForWindow<InfoWindowController>();

            game.Tap(Key.Escape);
            game.RunFor(1);
            Assert.Same(window, game.TopWindow);

            game.GoOnline();
            User.money.AddCoins(60);
            game.Click(ButtonOf(window.view.buyPanel));
            game.Tap(Key.Escape);
            game.RunFor(2);

            // The press reaches the board, which is in play again, and only asks whether to leave.
            Assert.IsType<AlertWindowController>(game.TopWindow);
            Assert.Equal((lives, 5), (User.life.count, game.MovesLeft));
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone);
        });

    /// <summary>Short of coins, a message stands in for the bank; however it goes, the offer comes back as it was.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShortOfCoinsTheOfferComesBackAfterTheBank(bool byBack) =>
        Launch(game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 10);
            game.Click(ButtonOf(window.view.buyPanel));
            var message = game.WaitForWindow<InfoWindowController>();
            Assert.False(window.IsAlive());

            if (byBack)
                game.Tap(Key.Escape);
            else
                game.Click(message.okBtn);
            var again = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(("60", 10), (again.view.buyPanel.buttonLabel.Text, User.money.Coins));
            Assert.True(LevelScene.additionalMovesShowed);
        });

    /// <summary>With the store ready, the bank itself opens; a pack bought there pays for the offer that comes back.</summary>
    [Fact]
    public void ShortOfCoinsTheBankSellsAndTheOfferComesBack() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 10);
            IAPManager.Instance.InitializePurchasing(null, null);
            game.WaitForStore();
            game.Click(ButtonOf(window.view.buyPanel));
            var bank = game.WaitForWindow<WindowBankController>();
            game.RunFor(1);
            var view = Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape;
            game.BuyInBank(view, "bowpack1");
            game.PressOnSheet("Buy");
            game.RunFor(1);
            Assert.Equal(110, User.money.Coins);

            game.Click(view.closeBtn);
            var again = game.WaitForWindow<AdditionalMovesWindowController>();
            game.RunFor(1);
            game.Click(ButtonOf(again.view.buyPanel));
            game.RunFor(1);
            Assert.Equal(50, User.money.Coins);
        });

    /// <summary>A level that sells no continuation for what ran out, or a boost that is none, is simply lost.</summary>
    [Theory]
    [InlineData("continue reload", 0)]
    [InlineData("continue more-moves", BoostLibrary.ID_WHIP)]
    public void WithNothingToSellTheFailWindowOpens(string offers, int boost) =>
        Launch(game =>
        {
            game.SkipTitle();
            game.StartLevel($"moves 10\n{offers}\n" + Board);
            if (boost == 0)
                game.RunOutOfLimit();
            else
            {
                LevelScene.playDone = true;
                WindowsManager.instance.ShowAdditionalMoves(game.Level, BoostLibrary.instance.GetItem(boost), null);
            }
            game.WaitForWindow<LevelFailWindowController>();
        });

    /// <summary>
    /// What the offer sells follows what lost the level when the level offers its cure, and is otherwise the last
    /// general continuation listed. A snitch's loss is answered once; a timer bomb's stays until the bombs are reloaded.
    /// </summary>
    [Theory]
    [InlineData("more-moves reload", false, false, BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE)]
    [InlineData("more-moves reload", false, true, BoostLibrary.ID_RELOAD_TIME_ON_BOMB)]
    [InlineData("glove more-moves", true, false, BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE)]
    [InlineData("more-moves more-seconds", false, false, BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE)]
    [InlineData("reload glove more-moves", true, true, BoostLibrary.ID_RELOAD_TIME_ON_BOMB)]
    public void TheOfferSellsTheCureForWhatLostTheLevel(string offers, bool bySnitch, bool byTimerBomb, int sold) =>
        Launch(game =>
        {
            game.SkipTitle();
            game.StartLevel($"moves 10\ncontinue {offers}\n" + Board);
            (game.Board.loseBySnitch, game.Board.loseByTimerBomb) = (bySnitch, byTimerBomb);
            var window = game.WaitForContinueOffer();

            Assert.Equal(sold, window.boostLoosing.id);
            Assert.Equal((false, byTimerBomb), (game.Board.loseBySnitch, game.Board.loseByTimerBomb));
            var shown = sold switch
            {
                BoostLibrary.ID_RELOAD_TIME_ON_BOMB => window.view.timerBombPanel,
                BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE => window.view.glovePanel,
                _ => window.view.buyPanel,
            };
            Assert.True(shown.panelObject.IsActive);
            Assert.Equal(window.boostLoosingPriceItem.CurrentPrice.ToString(), shown.buttonLabel.Text);
        });

    /// <summary>The cat bomb is paid for on its own, and comes with the moves of a usual continuation.</summary>
    [Fact]
    public void TheCatBombGoesOnWithMovesAndABombOnTheBoard() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 100);
            game.Click(ButtonOf(window.view.catbombPanel));
            game.RunFor(1);

            var prices = game.Level.additionalMovesWindowPrices.items;
            Assert.Equal((0, 5), (User.money.Coins, game.MovesLeft));
            Assert.Single(game.Level.cells.list, static cell => cell.gem is { IsCatBomb: true });
            Assert.Equal(
                (60, 140),
                (
                    prices[AdditionalMovesWindowPrices.ItemKeys.Turns].CurrentPrice,
                    prices[AdditionalMovesWindowPrices.ItemKeys.Catbomb].CurrentPrice
                )
            );
            Assert.True(game.Board.interactionAllowed && !LevelScene.playDone);
        });

    /// <summary>The board asks for a reload of its timer bombs with its own way on; the reload grants nothing more.</summary>
    [Fact]
    public void AReloadOfTheTimerBombsRunsTheBoardsWayOn() =>
        Launch(static game =>
        {
            game.SkipTitle();
            User.money.SetCount(CurrencyLibrary.Coins, 1000);
            game.StartLevel(MovesLevel);
            var (reloads, moves) = (0, game.MovesLeft);
            var reload = BoostLibrary.instance.GetItem(BoostLibrary.ID_RELOAD_TIME_ON_BOMB);
            WindowsManager.instance.ShowAdditionalMoves(game.Level, reload, () => reloads++);
            var window = game.WaitForWindow<AdditionalMovesWindowController>();
            var price = window.boostLoosingPriceItem.CurrentPrice;
            Assert.False(window.view.buyPanel.panelObject.IsActive);

            game.Click(ButtonOf(window.view.timerBombPanel));
            game.RunFor(1);
            Assert.Equal(
                (1, moves, 1000 - price, 0),
                (reloads, game.MovesLeft, User.money.Coins, User.boosts.GetValueOrDefault(reload!.id))
            );
            Assert.False(window.IsAlive() || LevelScene.additionalMovesShowed);
        });

    /// <summary>The free offer's button keeps its caption off its ends, and its video badge off the button.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheVideoOffersBadgeAndCaptionKeepClearOfTheButtonsEdges(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            var ads = LoseWithCoins(game, MovesLevel, coins: 0).view.adsPanel;
            var card = ads.panelObject;
            card.SetActive(true);
            game.RunFor(1);
            var button = Bounds.Of(ads.buttonObject, card);
            Assert.False(Bounds.Of(card.Child("Badge"), card).Overlaps(button));
            Assert.InRange(ads.buttonLabel.PrintedSize.X, 1, button.Width - 2 * 24 + 0.5f);
        });
    }

    /// <summary>
    /// A guest's two free buttons, the video's and the sign-in's, read as a pair: their words print at one size though
    /// the Russian for one is long. A caption of two lines breaks them evenly rather than leave its last word alone:
    /// its box narrows from the card's width.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheGuestsFreeButtonsSpeakAtOneSizeAndTheCaptionsBreakEvenly(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            // A player past the first levels, to whom the videos are offered.
            game.SetUpPlayer(20);
            game.WaitForAdsLoaded();
            var view = LoseWithCoins(game, MovesLevel, coins: 0).view;
            game.RunFor(1);

            Assert.True(view.adsPanel.panelObject.IsActiveInTree && view.authPanel.panelObject.IsActiveInTree);
            Assert.Equal(view.adsPanel.buttonLabel.PrintedFontSize, view.authPanel.buttonLabel.PrintedFontSize);
            var caption = view.adsPanel.panelLabel;
            Assert.Equal(2, caption.LineCount);
            Assert.True(
                caption.Width < Bounds.Of(view.adsPanel.panelObject).Width - 24 - 16,
                $"\"{caption.Text}\" is {caption.Width} wide"
            );
        });
    }

    [Fact]
    public void AWatchedVideoGivesThreeMovesOnceALevel() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 0);
            window.ProcessAdvResult(EAdStatus.Watched);
            game.RunFor(1);
            Assert.Equal(3, game.MovesLeft);
            Assert.True(game.Level.adsShowed && game.Board.interactionAllowed);
        });

    /// <summary>
    /// The video's card says what a watched video gives, moves or seconds, and gives just that, in both languages.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("ru", false)]
    [InlineData("ru", true)]
    public void TheVideosCardNamesWhatTheVideoGives(string language, bool timed)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(game =>
        {
            // A player past the first levels, to whom the videos are offered.
            game.SetUpPlayer(20);
            game.WaitForAdsLoaded();
            var level = timed ? "seconds 40\ncontinue more-seconds\n" + Board : MovesLevel;
            var window = LoseWithCoins(game, level, coins: 0);
            var ads = window.view.adsPanel;
            Assert.True(ads.panelObject.IsActiveInTree);
            var said = ads.panelLabel.Text;
            var promised = int.Parse(new string([.. said.Where(char.IsAsciiDigit)]));

            window.ProcessAdvResult(EAdStatus.Watched);
            var given = timed ? (int)game.Level.GetLeftTime(QBExtension.GetTimestamp()) : game.MovesLeft;
            Assert.Equal((said, promised), (said, given));
        });
    }

    /// <summary>On a timed level the pause dialog stands in front of the video; the seconds come when it goes, even by Back.</summary>
    [Fact]
    public void OnATimedLevelTheVideoPaysWhenThePauseDialogGoes() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, "seconds 40\ncontinue more-seconds\n" + Board, coins: 0);
            window.OnAdsClick();
            game.WaitForWindow<InfoWindowController>();
            game.Tap(Key.Escape);
            game.RunFor(1);

            Assert.InRange(game.Level.GetLeftTime(QBExtension.GetTimestamp()), 19, 20);
            Assert.Null(game.TopWindow);
            Assert.True(game.Level.adsShowed && !game.Board.isPaused);
        });

    [Fact]
    public void AGuestIsOfferedTheCatBombAndASignIn() =>
        Launch(static game =>
        {
            var window = LoseWithCoins(game, MovesLevel, coins: 0);
            var view = window.view;
            Assert.Equal(
                [true, true, false, false, false, true],
                new[]
                {
                    view.catbombPanel,
                    view.buyPanel,
                    view.timerBombPanel,
                    view.glovePanel,
                    view.adsPanel,
                    view.authPanel,
                }.Select(static panel => panel.panelObject.IsActive)
            );
            Assert.Equal("100", view.catbombPanel.buttonLabel.Text);
        });

    /// <summary>
    /// A signed-in player with a friend to ask sees the ask panel in place of the sign-in; after the day's requests its
    /// button is grey, and it turns back by itself once the day is over.
    /// </summary>
    [Fact]
    public void ASignedInPlayersAskButtonIsGreyForADayAfterTheLastRequests() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.StartLevel(MovesLevel);
            SettingsManager.SetSynchronized(true);
            game.Level.notAppFriendsForInvite.Add(new() { FirstName = "Mira", LastName = "Vale" });
            User.ViralityLastSend = QBExtension.GetTimestamp() - 60;
            var window = game.WaitForContinueOffer();
            var icon = AskFriendBlock.FaceOf(window.view.askPanel)!;

            Assert.Equal(
                (true, false, "Mira Vale"),
                (
                    window.view.askPanel.panelObject.IsActive,
                    window.view.authPanel.panelObject.IsActive,
                    window.view.askPanel.FriendName.Text
                )
            );
            Assert.Equal(AskFriendBlock.OffColor, icon.Color);
            // Blocked, the ask button is shaded half grey and half seen through.
            Assert.Equal(new Color(128 / 255f, 128 / 255f, 128 / 255f, 128 / 255f), icon.Color);

            game.JumpClock(TimeSpan.FromDays(1));
            game.RunFor(1);
            Assert.NotEqual(AskFriendBlock.OffColor, window.usualAskColor);
            Assert.Equal(window.usualAskColor, icon.Color);
            Assert.True(window.canShowVirality);
        });

    /// <summary>
    /// A friend without a photograph shows the initial of the name on a tile rather than the player's blank portrait.
    /// While asking is blocked the ask button reads as disabled, grey with grey text and a clock, yet a press tells why;
    /// once the day is over it is blue again, without the clock.
    /// </summary>
    [Fact]
    public void ABlockedAskReadsAsDisabledAndItsFriendHasAStandIn() =>
        Launch(static game =>
        {
            game.SkipTitle();
            game.StartLevel(MovesLevel);
            SettingsManager.SetSynchronized(true);
            game.Level.notAppFriendsForInvite.Add(new() { FirstName = "mira", LastName = "Vale" });
            User.ViralityLastSend = QBExtension.GetTimestamp() - 60;
            var window = game.WaitForContinueOffer();
            game.RunFor(1);
            var ask = window.view.askPanel;
            var button = (KitButton)ask.buttonObject.Get<Button>();
            var initials = ask.panelObject.FindBelow<FriendInitials>()!;
            (string, string, string, bool, Color) Look() =>
                (
                    initials.initials.Text,
                    initials.blank.SpriteName,
                    ((UiSprite)button.Target!).SpriteName,
                    button.Icon!.Node.IsActiveInTree,
                    button.Label.Color
                );

            var grey = Look();
            Assert.Equal(("M", FriendInitials.TileSprite, true), (grey.Item1, grey.Item2, grey.Item4));
            Assert.EndsWith("-grey", grey.Item3);
            Assert.NotEqual(Color.White, grey.Item5);
            game.Click(button);
            game.WaitForWindow<ViralityBlockWindowController>().Close(forced: true);
            game.RunFor(0.5f);

            game.JumpClock(TimeSpan.FromDays(1));
            game.RunFor(1);
            var blue = Look();
            Assert.EndsWith("-blue", blue.Item3);
            Assert.Equal((false, Color.White), (blue.Item4, blue.Item5));
        });

    /// <summary>
    /// A card's button has no room for a clock and a caption at a size that reads: while asking is blocked the clock
    /// stands alone on it, and once the day is over the caption comes back, at 20 or more, in both languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void ABlockedAsksClockStandsInPlaceOfItsCaption(string language)
    {
        using var device = new Device(new() { Language = language });
        device.Launch(static game =>
        {
            game.SkipTitle();
            game.StartLevel(MovesLevel);
            SettingsManager.SetSynchronized(true);
            game.Level.notAppFriendsForInvite.Add(new() { FirstName = "mira", LastName = "Vale" });
            User.ViralityLastSend = QBExtension.GetTimestamp() - 60;
            var button = (KitButton)game.WaitForContinueOffer().view.askPanel.buttonObject.Get<Button>();
            game.RunFor(1);
            (bool, bool) Shown() => (button.Icon!.Node.IsActiveInTree, button.Label.Node.IsActiveInTree);

            Assert.Equal((true, false), Shown());
            game.JumpClock(TimeSpan.FromDays(1));
            game.RunFor(1);
            Assert.Equal((false, true), Shown());
            Assert.True(button.Label.PrintedFontSize >= 20, $"{button.Label.Text} at {button.Label.PrintedFontSize}");
        });
    }

    /// <summary>
    /// A continue offer that suggests a friend to ask, left alone, allocates nothing in a frame: the friend's initial
    /// is spelled once, not again in every frame.
    /// </summary>
    [Fact]
    public void AnAskCardAtRestAllocatesNothingPerFrame() =>
        Launch(
            static game =>
            {
                game.SkipTitle();
                game.StartLevel(MovesLevel);
                SettingsManager.SetSynchronized(true);
                game.Level.notAppFriendsForInvite.Add(new() { FirstName = "Mira", LastName = "Vale" });
                var window = game.WaitForContinueOffer();
                game.RunFor(8);
                Assert.Equal("M", window.view.askPanel.panelObject.FindBelow<FriendInitials>()!.initials.Text);

                // A collection made for another test of this process moves the thread's count, so a count that saw
                // one is taken again.
                var bytes = 0.0;
                for (var tries = 0; tries < 5; tries++)
                {
                    var collections = GC.CollectionCount(0);
                    bytes = Bench.BytesPerFrame(game, 120);
                    if (bytes == 0 || GC.CollectionCount(0) == collections)
                        break;
                }
                Assert.Equal(0, bytes);
            },
            new() { Optimised = true }
        );
}
