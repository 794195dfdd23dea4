namespace Zandrel.Tests;

public class SmartBoostTests
{
    /// <summary>
    /// Three matches along the top row: red, blue, red. Each leaves its cells empty, as nothing lies above them and no
    /// generator refills them, so the three stay apart.
    /// </summary>
    const string ThreeMatches = """
        stars 10 20 30
        colors red green blue yellow purple
        goal gems 30 red
        R G R B Y B R Y R
        G R P Y B G P R P
        B P G R G Y G B G
        Y B R G R B R G B
        """;

    const string Usual = "dot 20\nmoves 5\n";

    static readonly ((int, int) From, (int, int) To)[] Matches = [((0, 1), (1, 1)), ((0, 4), (1, 4)), ((0, 7), (1, 7))];

    static UserData User => UserData.instance;

    static SmartBoostPanelController Popup =>
        Stage.FindAll<SmartBoostPanelController>().Single(panel => panel.Node.IsActiveInTree);

    static bool IsPopupUp => Popup.Node.Position == Popup.positionTweener.To;

    static bool IsPopupAway => Popup.Node.Position == Popup.positionTweener.From;

    /// <summary>Leaves the level one rule, which any progress of the red goal meets, offering that boost.</summary>
    static void OfferOnFirstRed(GameDriver game, int boostId, string header = Usual, int movesLeftPercent = 100)
    {
        game.SkipTitle();
        var rules = SmartBoostLibrary.instance.items;
        rules.Clear();
        rules.Add(
            new()
            {
                id = 70,
                condition = true,
                condition_id = LevelConditionType.Colors,
                progress = 100,
                boost_id = boostId,
                progression_to_finish = movesLeftPercent,
                weight = 1,
            }
        );
        game.StartLevel(header + ThreeMatches);
    }

    static void Play(GameDriver game, int match)
    {
        game.Swap(Matches[match].From, Matches[match].To);
        game.RunFor(1);
    }

    static int Count(GameDriver game, string line) =>
        game.Logged.Count(entry => entry.Message.StartsWith(line, StringComparison.Ordinal));

    /// <summary>The first match breaks the three shells of the top row's left end, of the five on the board.</summary>
    const string ThreeShellsOfFive = """
        stars 10 20 30
        colors red green blue yellow purple
        goal shells 5
        s = shell
        Rs Gs Rs B Y B R Y R
        G R P Y B G P R P
        B P G R G Y G B G
        Ys B R G R B R Gs B
        """;

    [Fact]
    public void AnOfferOfABoostThePlayerLacksIsSoldInAPopup() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_GENERATE_COLOR_BOMB);
            Assert.True(IsPopupAway);
            Play(game, 0);
            Assert.Equal(1, Count(game, $"Popup show 70 level = {game.Level.levelLib.id}"));
            Assert.True(IsPopupUp);
            Assert.Equal(
                ("Just what you need!", "Rainbow bomb", "35"),
                (Popup.titleLable.Text, Popup.boostName.Text, Popup.priceLabel.Text)
            );
            Assert.Equal("item_06_256x256", Popup.boostIcon.SpriteName);
        });

    /// <summary>
    /// A goal rule answers a goal with no more than its "progress" percent still open. The share is cut down to a
    /// whole percent from a float: three shells broken of five leave 39, and 27 red gems of 30 leave 90.
    /// </summary>
    [Theory]
    [InlineData(LevelConditionType.Shells, 39, true)]
    [InlineData(LevelConditionType.Shells, 38, false)]
    [InlineData(LevelConditionType.Colors, 90, true)]
    [InlineData(LevelConditionType.Colors, 89, false)]
    public void AGoalRuleWaitsTillTheGoalIsThatCloseToDone(int goalType, int progress, bool offered) =>
        Launch(game =>
        {
            game.SkipTitle();
            var rules = SmartBoostLibrary.instance.items;
            rules.Clear();
            rules.Add(
                new()
                {
                    id = 71,
                    condition = true,
                    condition_id = goalType,
                    progress = progress,
                    boost_id = BoostLibrary.ID_WHIP,
                    progression_to_finish = 100,
                    weight = 1,
                }
            );
            game.StartLevel(Usual + (goalType == LevelConditionType.Shells ? ThreeShellsOfFive : ThreeMatches));
            Play(game, 0);

            Assert.Equal(
                goalType == LevelConditionType.Shells ? 39 : 90,
                game.Level.percentsLevelConditionComplete[goalType]
            );
            Assert.Equal(offered, IsPopupUp);
            Assert.Equal(offered ? 0 : 1, game.Board.smartBoostItems.Count);
        });

    /// <summary>An offer is shown by the move that found it, and the second move after that takes it away.</summary>
    [Fact]
    public void AnOfferLastsForTheTwoMovesAfterTheOneThatFoundIt() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP);
            List<bool> shown = [];
            game.Board.OnSmartBoostShowChanged += shown.Add;

            Play(game, 0);
            Assert.True(IsPopupUp && game.Board.isSmartBoostShowing);
            Play(game, 1);
            Assert.True(IsPopupUp);
            Play(game, 2);
            Assert.True(IsPopupAway);
            Assert.Equal((false, -1), (game.Board.isSmartBoostShowing, game.Board.turnsToShowSmartBoost));
            Assert.Equal([true, false], shown);
            Assert.Empty(game.Board.smartBoostItems);
        });

    /// <summary>What the player finds after buying an offered boost: the gems queued, the whips owned, the log.</summary>
    [Theory]
    [InlineData(BoostLibrary.ID_GENERATE_COLOR_BOMB, 62, 35, "Color bomb generated")]
    [InlineData(BoostLibrary.ID_GENERATE_COIN, 60, 25, "Coins generated")]
    [InlineData(BoostLibrary.ID_GENERATE_CLEW, 61, 25, "Clew generated")]
    [InlineData(BoostLibrary.ID_WHIP, 57, 25, "Boost added to boost panel. Boost_id: 1")]
    public void ABoughtBoostIsQueuedOrJoinsTheBar(int boostId, int marketId, int price, string line) =>
        Launch(game =>
        {
            OfferOnFirstRed(game, boostId);
            User.money.SetCount(CurrencyLibrary.Coins, 100);
            List<int> joined = [];
            User.onBoostBuy += joined.Add;
            Play(game, 0);
            game.Click(Popup.buyBtn);
            game.RunFor(1);

            var level = game.Level;
            var queued = (
                level.coinsToGenerate?.Count ?? 0,
                level.clewsToGenerate?.Count ?? 0,
                level.hasColorBombsForGeneration,
                User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP)
            );
            var tuning = Controls.instance;
            Assert.Equal(
                boostId switch
                {
                    BoostLibrary.ID_GENERATE_COIN => (tuning.coinGenerationCount, 0, false, 0),
                    BoostLibrary.ID_GENERATE_CLEW => (0, tuning.clewGenerationCount, false, 0),
                    BoostLibrary.ID_GENERATE_COLOR_BOMB => (0, 0, true, 0),
                    _ => (0, 0, false, 1),
                },
                queued
            );
            Assert.Equal(boostId == BoostLibrary.ID_WHIP ? [boostId] : [], joined);
            Assert.Equal(1, Count(game, line));
            Assert.Equal(100 - price, User.money.Coins);
            Assert.True(IsPopupAway);
            Assert.False(game.Board.isSmartBoostShowing);

            var row = Assert.Single(game.AnalyticsRows, row => row["type"].AsText() == "smart_boost");
            Assert.Equal((marketId.ToString(), price.ToString()), (row["shop_id"].AsText(), row["amount"].AsText()));
        });

    /// <summary>
    /// A boost that is used at once is always added first, even to a stock the player already has. A busy board
    /// leaves it in the stock, so the coins never buy nothing.
    /// </summary>
    [Theory]
    [InlineData(BoostLibrary.ID_CANCEL_TURN)]
    [InlineData(BoostLibrary.ID_FLUGER)]
    [InlineData(BoostLibrary.ID_BROOM)]
    public void ABoostBoughtForABusyBoardStaysWithThePlayer(int boostId) =>
        Launch(game =>
        {
            OfferOnFirstRed(game, boostId);
            User.money.SetCount(CurrencyLibrary.Coins, 100);
            User.AddBoost(boostId, 2);
            Play(game, 0);

            game.Board.AddInteractionLock("test");
            game.Click(Popup.buyBtn);
            game.RunFor(1);
            game.Board.RemoveInteractionLock("test");

            Assert.Equal(3, User.boosts[boostId]);
            Assert.Equal(1, Count(game, $"Boost activated. Boost_id: {boostId}"));
            Assert.True(User.money.Coins < 100);
            Assert.True(IsPopupAway);
        });

    /// <summary>A bought undo takes the move back at once, and the stock the player had is left as it was.</summary>
    [Fact]
    public void ABoughtUndoActsAtOnceOnTopOfTheStock() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_CANCEL_TURN);
            User.money.SetCount(CurrencyLibrary.Coins, 100);
            User.AddBoost(BoostLibrary.ID_CANCEL_TURN, 2);
            Play(game, 0);
            Assert.Equal(4, game.MovesLeft);

            game.Click(Popup.buyBtn);
            game.RunFor(2);
            Assert.Equal(5, game.MovesLeft);
            Assert.Equal(2, User.boosts[BoostLibrary.ID_CANCEL_TURN]);
            Assert.Equal(80, User.money.Coins);
            Assert.True(IsPopupAway);
        });

    [Fact]
    public void WithoutCoinsThePopupStaysAndOfflineItSaysWhy() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP);
            User.money.SetCount(CurrencyLibrary.Coins, 10);
            Play(game, 0);
            game.Click(Popup.buyBtn);

            // Online, the bank takes over; with no store to sell from it is a message, and the popup waits beneath.
            game.Click(game.WaitForWindow<InfoWindowController>().okBtn);
            game.RunFor(1);
            Assert.True(IsPopupUp);
            Assert.Null(game.TopWindow);

            game.GoOffline();
            game.Click(Popup.buyBtn);
            var info = game.WaitForWindow<InfoWindowController>();
            game.RunFor(1);
            Assert.Equal("There is no internet connection. Check it and try again.", info.descriptionLabel.Text);
            Assert.True(IsPopupUp);
            Assert.Equal((10, 0), (User.money.Coins, User.boosts.GetValueOrDefault(BoostLibrary.ID_WHIP)));
        });

    /// <summary>Closing the popup ends the offer for good: the rule has had its turn.</summary>
    [Fact]
    public void TheCloseButtonEndsTheOffer() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP);
            Play(game, 0);
            game.Click(Popup.closeButton);
            game.RunFor(1);
            Assert.True(IsPopupAway);
            Assert.Equal((false, -1), (game.Board.isSmartBoostShowing, game.Board.turnsToShowSmartBoost));

            Play(game, 1);
            Assert.Equal(1, Count(game, "Popup show"));
        });

    /// <summary>A popup closed while the board still plays out a move gives the bar back only once the board rests.</summary>
    [Fact]
    public void ClosingThePopupMidMoveKeepsTheBarOffTillTheBoardRests() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_GENERATE_COLOR_BOMB, Usual + "bar whip\n");
            Play(game, 0);
            var whip = game.BoostButton(BoostLibrary.ID_WHIP).buttonObject.Node;
            Assert.False(game.CanClick(whip));

            game.DragGem(Matches[1].From, Matches[1].To);
            game.RunUntil(() => game.Board.turnsToShowSmartBoost == 1);
            game.Click(Popup.closeButton);
            Assert.False(game.Board.interactionAllowed);
            Assert.False(game.CanClick(whip));
            game.SettleBoard();
            Assert.True(game.CanClick(whip));
        });

    /// <summary>A boost that the player owns and the bar lists is pointed out there, and the bar stays usable.</summary>
    [Fact]
    public void AnOwnedBoostOnTheBarPulsesInsteadOfAPopup() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP, Usual + "bar whip\n");
            User.AddBoost(BoostLibrary.ID_WHIP, 2);
            var bar = Stage.FindAll<BoostsPanelController>().Single(bar => bar.Node.IsActiveInTree);
            var whip = bar.FindBoostItem(BoostLibrary.ID_WHIP)!;
            var rest = whip.Node.Scale;
            List<bool> shown = [];
            game.Board.OnSmartBoostShowChanged += shown.Add;
            Play(game, 0);

            Assert.Equal(1, Count(game, "Boost added in panel 70"));
            Assert.Equal(0, Count(game, "Popup show"));
            Assert.True(IsPopupAway && game.Board.isSmartBoostShowing);
            Assert.Empty(shown);

            game.RunFor(0.7f);
            Assert.True(whip.Node.Scale.X > rest.X && game.Board.isSmartBoostFlashing);
            Play(game, 1);
            Play(game, 2);
            Assert.Equal(rest, whip.Node.Scale);
        });

    /// <summary>Choosing the pulsing boost stops the pulse, after turns of the screen too, and the bar stays usable.</summary>
    [Fact]
    public void ChoosingThePulsingBoostStopsThePulse() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP, Usual + "bar whip\n");
            User.AddBoost(BoostLibrary.ID_WHIP, 2);
            game.TurnWindow();
            game.RunFor(3);
            game.TurnWindow();
            game.RunFor(3);
            var bar = Stage.FindAll<BoostsPanelController>().Single(bar => bar.Node.IsActiveInTree);
            var whip = bar.FindBoostItem(BoostLibrary.ID_WHIP)!;
            var rest = whip.Node.Scale;
            Play(game, 0);
            Assert.Equal(1, Count(game, "Boost added in panel 70"));
            game.RunFor(0.3f);
            Assert.True(whip.Node.Scale.X > rest.X);

            game.ClickBoost(BoostLibrary.ID_WHIP);
            game.RunFor(1);
            Assert.Equal(rest, whip.Node.Scale);
            Assert.Equal(BoostLibrary.ID_WHIP, game.Board.activeBoost?.id);
        });

    /// <summary>Boosts that may never be offered use their rule up, and the offer ends before it shows.</summary>
    [Theory]
    [InlineData(25)]
    [InlineData(26)]
    public void ABannedBoostIsNeverShown(int boostId) =>
        Launch(game =>
        {
            OfferOnFirstRed(game, boostId);
            Play(game, 0);
            Assert.True(IsPopupAway);
            Assert.Equal((false, -1), (game.Board.isSmartBoostShowing, game.Board.turnsToShowSmartBoost));
            Assert.Empty(game.Board.smartBoostItems);
            Assert.Equal(0, Count(game, "Popup show"));
        });

    /// <summary>
    /// Early usual levels and timed levels make no offer, whatever their rules say; an advertising level may. A
    /// rule that meets no quota with room left is used up all the same.
    /// </summary>
    [Theory]
    [InlineData("dot 5\nmoves 5\n", false, false, 1)]
    [InlineData("dot 5\nmoves 5\ntype advertising\n", false, true, 0)]
    [InlineData("dot 20\nseconds 60\n", false, false, 1)]
    [InlineData("dot 20\nmoves 5\n", true, false, 0)]
    public void SomeLevelsMakeNoOffer(string header, bool quotaSpent, bool offered, int rulesLeft) =>
        Launch(game =>
        {
            game.SkipTitle();
            if (quotaSpent)
                Controls.instance.smartBoostShowCounter = ["0", "0"];
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP, header);
            Play(game, 0);
            Assert.Equal(offered, IsPopupUp);
            Assert.Equal(rulesLeft, game.Board.smartBoostItems.Count);
        });

    /// <summary>
    /// The share of moves left is a float, as the rules were tuned for: 3 moves of 20 come to a hair over 15%, which a
    /// rule for the last 15% does not take yet.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void ARuleWaitsForItsShareOfMovesLeft(int movesLeftPercent, bool offered) =>
        Launch(game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP, "dot 20\nmoves 20\n", movesLeftPercent);
            game.Level.DecrementTurnCount(16);
            Play(game, 0);
            Assert.Equal((3, offered), (game.MovesLeft, IsPopupUp));
        });

    /// <summary>A shovel is no use without dirt: its rule is not offered, and waits for a board that has some.</summary>
    [Fact]
    public void AShovelWaitsForDirt() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_SHOVEL);
            Play(game, 0);
            Play(game, 1);
            Assert.True(IsPopupAway);
            Assert.Equal((0, 1), (Count(game, "Popup show"), game.Board.smartBoostItems.Count));
        });

    /// <summary>The other orientation's popup takes the offer over a second after a turn; with none, a turn hides.</summary>
    [Fact]
    public void TurningTheScreenCarriesTheOfferOver() =>
        Launch(static game =>
        {
            OfferOnFirstRed(game, BoostLibrary.ID_WHIP);
            Play(game, 0);
            var before = Popup;

            game.TurnWindow();
            game.RunFor(0.5f);
            Assert.NotSame(before, Popup);
            Assert.True(IsPopupAway);
            game.RunFor(1.5f);
            Assert.True(IsPopupUp);
            Assert.Equal(2, Count(game, "Popup show"));

            game.Click(Popup.closeButton);
            game.TurnWindow();
            game.RunFor(2);
            Assert.Same(before, Popup);
            Assert.True(IsPopupAway);
        });
}
