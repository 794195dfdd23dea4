/*
 * Plays the boost bar of a running level through its buttons and checks what each boost does, what
 * it costs and how the bar looks. Start stocks the player, then starts the level; a test clicks a
 * boost, taps or drags on the board if the boost needs a target, and lets the board settle before
 * it reads cells and counts. A selected boost is the board's activeBoost, and its button's
 * selection colour is in the Disabled state. Counts changed directly in the user's data reach the
 * bar through onBoostCountChange, and purchases through onBoostBuy, so tests that bypass the shop
 * invoke these themselves. Places are given as row, then column, from the top left.
 */
namespace Zandrel.Tests;

public class BoostBarTests
{
    // No match stands; swapping (0, 2) with (0, 3) lines up three reds, and the paw's (0, 0) and (3, 3) match nothing.
    const string Board = """
        moves 20
        bar whip extra-moves line paw undo
        R R G R
        B Y B Y
        G B Y G
        Y G B B
        """;

    /// <summary>
    /// More than one, so that spending a boost leaves a count to show: every use is expected to
    /// leave Owned - 1.
    /// </summary>
    const int Owned = 2;

    static UserData User => UserData.instance;

    /// <summary>
    /// A boost the player has never had has no entry and counts as 0.
    /// </summary>
    static int Count(int boostId) => User.boosts.GetValueOrDefault(boostId);

    /// <summary>A player with two of each boost on the bar, and the level's board on show.</summary>
    static void Start(GameDriver game, string level = Board)
    {
        // The boosts are handed out before the level starts, so the bar comes up with them already
        // counted.
        var user = game.SkipTitle();
        foreach (var id in (int[])[1, 2, 3, 6, 11, 14])
            user.boosts[id] = Owned;
        game.StartLevel(level);
    }

    [Fact]
    public void TheWhipBreaksThePressedGemAndIsSpentOnce() =>
        Launch(static game =>
        {
            Start(game);
            // The gem object itself is kept, because another gem of the same colour may land in
            // its cell.
            var struck = game.GemAt((1, 1));

            game.ClickBoost(BoostLibrary.ID_WHIP);
            Assert.Equal(BoostLibrary.ID_WHIP, game.Board.activeBoost?.id);
            // Disabled is how the selected look is recorded, not a sign that the button is out of
            // use; Normal means not selected.
            Assert.True(game.BoostButton(BoostLibrary.ID_WHIP).selectionColor.State == ButtonState.Disabled);
            game.TapCell((1, 1));

            // The buttons wait for the hit to play out.
            Assert.False(game.CanClick(game.BoostButton(BoostLibrary.ID_WHIP).buttonObject));
            game.SettleBoard();

            Assert.NotSame(struck, game.GemAt((1, 1)));
            Assert.Null(game.Board.activeBoost);
            // One whip is gone and the moves still stand at 20: the blow is no move.
            Assert.Equal((Owned - 1, 20), (Count(BoostLibrary.ID_WHIP), game.MovesLeft));
            Assert.Equal($"{Owned - 1}", game.BoostButton(BoostLibrary.ID_WHIP).countLabel.Text);
            Assert.True(game.BoostButton(BoostLibrary.ID_WHIP).selectionColor.State == ButtonState.Normal);
        });

    // A plain coin shrugs the whip off, and the whip waits, unspent; behind a fetter the cell takes the hit.
    [Fact]
    public void TheWhipPassesOverAPlainCoinButBreaksTheFetterOfOne() =>
        Launch(static game =>
        {
            // The plain coin stands at (0, 0) and the fettered one beside it at (0, 1).
            Start(game, "moves 20\nbar whip\n$ c G R\nB Y B Y\nG B Y G\nY G B B\nc = fetter, coin");

            game.ClickBoost(BoostLibrary.ID_WHIP);
            game.TapCell((0, 0));
            game.SettleBoard();
            Assert.Equal((BoostLibrary.ID_WHIP, Owned), (game.Board.activeBoost?.id, Count(BoostLibrary.ID_WHIP)));

            // The whip is not clicked again: the selection left over from the coin strikes this
            // cell.
            game.TapCell((0, 1));
            game.SettleBoard();
            Assert.False(game.CellAt((0, 1)).hasFetter);
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_WHIP));
        });

    [Fact]
    public void ExtraMovesAddTheirMovesAtOnce() =>
        Launch(static game =>
        {
            Start(game);

            game.ClickBoost(BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS);

            // The 20 moves become 25 with the click alone, with no cell to tap and no settling of
            // the board, and the boost does not stay selected.
            Assert.Equal((25, Owned - 1), (game.MovesLeft, Count(BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS)));
            Assert.Null(game.Board.activeBoost);
        });

    [Fact]
    public void TheLineTransformerTurnsOnlyASimpleGem() =>
        Launch(static game =>
        {
            Start(game);
            var gem = game.GemAt((2, 0))!;

            game.ClickBoost(BoostLibrary.ID_LINE_TRANSFORMER);
            game.TapCell((2, 0));
            game.SettleBoard();

            Assert.True(gem.IsLine);
            // The gem is changed where it lies and not replaced, so the reference taken before
            // still matches.
            Assert.Same(gem, game.GemAt((2, 0)));
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_LINE_TRANSFORMER));

            // A line gem is no simple gem: the boost stays selected and costs nothing.
            game.ClickBoost(BoostLibrary.ID_LINE_TRANSFORMER);
            game.TapCell((2, 0));
            // The boost is still waiting for a gem it can turn, and the count stays at the 1 left
            // by the first use.
            Assert.Equal(BoostLibrary.ID_LINE_TRANSFORMER, game.Board.activeBoost?.id);
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_LINE_TRANSFORMER));
        });

    [Fact]
    public void ThePawExchangesDistantGemsWithoutSpendingAMove() =>
        Launch(static game =>
        {
            Start(game);
            var (corner, opposite) = (game.GemAt((0, 0)), game.GemAt((3, 3)));

            game.ClickBoost(BoostLibrary.ID_PAW);
            // The drag runs from corner to corner, between cells that are not neighbours.
            game.Drag(game.PixelOfCell((0, 0)), game.PixelOfCell((3, 3)));
            game.SettleBoard();

            // The pair is expected in reverse: each corner now holds the very gem that stood in
            // the other.
            Assert.Equal((opposite, corner), (game.GemAt((0, 0)), game.GemAt((3, 3))));
            Assert.Equal((20, Owned - 1), (game.MovesLeft, Count(BoostLibrary.ID_PAW)));
            Assert.Null(game.Board.pawMC);
        });

    [Fact]
    public void UndoPutsTheLastMoveBackAndThenHasNothingLeftToTake() =>
        Launch(static game =>
        {
            Start(game);
            // Colours are kept and not the gems, so the check holds whether undo moves the old
            // gems back or makes new ones.
            var topRow = Colours(game);
            game.Swap((0, 2), (0, 3));
            // Makes sure that the swap did score; otherwise the zero expected after the undo would
            // prove nothing.
            Assert.True(game.Level.score > 0);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();

            // Undo gives back the move as well as the board: the score returns to 0 and the moves
            // to 20.
            Assert.Equal((0, 20), (game.Level.score, game.MovesLeft));
            Assert.Equal(topRow, Colours(game));
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_CANCEL_TURN));

            // Back is as good as the button: the board goes on.
            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            // With no move left to take back, the click brings up a message over the paused board.
            game.WaitForWindow<InfoWindowController>();
            Assert.True(game.Board.isPaused);
            game.Tap(Key.Escape);
            game.RunUntil(() => Stage.Find<InfoWindowController>() is null);

            Assert.False(game.Board.isPaused);
            // The refused undo cost nothing; only the first one was spent.
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_CANCEL_TURN));
            // The same swap is open again and now costs its move, 20 to 19, so the board really is
            // in play.
            game.Swap((0, 2), (0, 3));
            Assert.Equal(19, game.MovesLeft);
        });

    [Fact]
    public void AFreezeStopsTheClockForItsSecondsAndDoesNotStack() =>
        Launch(static game =>
        {
            Start(game, "seconds 60\nbar freeze\nR R G R\nB Y B Y\nG B Y G\nY G B B");
            var freeze = BoostLibrary.instance.GetItem(BoostLibrary.ID_FREEZE_TIME)!;
            // Worked out from the present time at each call, so two readings differ once the clock
            // runs.
            int SecondsLeft() => game.Level.GetLeftTime(QBExtension.GetTimestamp());

            game.ClickBoost(BoostLibrary.ID_FREEZE_TIME);
            var frozenAt = SecondsLeft();
            // Clicked again while the first freeze runs: this must neither spend a second boost
            // nor add time.
            game.ClickBoost(BoostLibrary.ID_FREEZE_TIME);
            // Stops a second short of the freeze's end, where the clock must still read the same.
            game.RunFor(freeze.effectCounter - 1);

            Assert.Equal(frozenAt, SecondsLeft());
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_FREEZE_TIME));
            game.RunFor(5);
            // About one of the five seconds was still frozen, so some four have passed; a second
            // either way is allowed for rounding.
            Assert.InRange(SecondsLeft(), frozenAt - 5, frozenAt - 3);
        });

    [Fact]
    public void TheBroomSweepsAwayTheQuicksandAndIsSpentOnce() =>
        Launch(static game =>
        {
            // Start is not used: this test stocks only the broom it needs.
            var user = game.SkipTitle();
            user.boosts[BoostLibrary.ID_BROOM] = Owned;
            // Quicksand fills (0, 0) and (0, 1), and the sand generator stands at (2, 3).
            game.StartLevel(
                "moves 5\ngenerators top\nbar broom\nq q B Y\nB Y G R\nG B Y s\nY G B B\nq = quicksand\ns = sand-generator"
            );

            game.ClickBoost(BoostLibrary.ID_BROOM);
            game.SettleBoard();

            // The generator's cell may hold quicksand too, so it is left out of the search and
            // checked on its own below.
            Assert.DoesNotContain(
                game.Level.cells.list,
                cell => cell is { hasQuicksand: true, hasSandGenerator: false }
            );
            Assert.True(game.CellAt((2, 3)).hasSandGenerator);
            // The swept cells do not stay empty: gems come into both of them.
            Assert.All([(0, 0), (0, 1)], place => Assert.NotNull(game.GemAt(place)));
            Assert.Equal((Owned - 1, 5), (user.boosts[BoostLibrary.ID_BROOM], game.MovesLeft));

            // Only the generator is left, which no broom takes: the second broom waits, unspent.
            game.ClickBoost(BoostLibrary.ID_BROOM);
            game.SettleBoard();
            // With nothing to sweep the count stays at 1.
            Assert.Equal(Owned - 1, user.boosts[BoostLibrary.ID_BROOM]);
        });

    [Fact]
    public void AnEmptyBoostAsksForOneOverThePausedBoardAndTheBoughtOnesAreUsedFromTheBar() =>
        Launch(static game =>
        {
            Start(game);
            User.money.SetCount(CurrencyLibrary.Coins, 1000);
            User.boosts[BoostLibrary.ID_WHIP] = 0;
            // The count was changed behind the bar's back, so the bar has to be told to draw it
            // anew.
            User.onBoostCountChange?.Invoke();

            var button = game.BoostButton(BoostLibrary.ID_WHIP);
            // At zero the number is hidden, not printed as 0.
            Assert.False(button.countLabel.Node.IsActiveInTree);
            game.ClickBoost(BoostLibrary.ID_WHIP);
            var window = game.WaitForWindow<AskBoostWindowController>();

            Assert.True(game.Board.isPaused);
            // The click leads to the window and selects nothing, and the count must not drop below
            // 0.
            Assert.Null(game.Board.activeBoost);
            Assert.Equal(0, Count(BoostLibrary.ID_WHIP));
            Assert.True(button.selectionColor.State == ButtonState.Normal);

            var shown = Screen.IsPortrait ? window.viewPortrait : window.viewLandscape;
            game.Click(shown.buyPanelView.buttonObject.Get<Button>());
            // The window closes by itself after the purchase, and the board resumes with it.
            game.RunUntil(() => game.TopWindow is null);
            Assert.False(game.Board.isPaused);
            // Compared with the live count, so the test does not depend on how many whips a pack
            // holds.
            Assert.Equal($"{Count(BoostLibrary.ID_WHIP)}", button.countLabel.Text);

            var bought = Count(BoostLibrary.ID_WHIP);
            game.ClickBoost(BoostLibrary.ID_WHIP);
            // The bought whip is used like any other, on the board that was paused a moment ago.
            game.TapCell((1, 1));
            game.SettleBoard();
            Assert.Equal(bought - 1, Count(BoostLibrary.ID_WHIP));
        });

    [Fact]
    public void ClickingTheSelectedBoostAgainDropsItAndAnotherTakesItsPlace() =>
        Launch(static game =>
        {
            Start(game);

            game.ClickBoost(BoostLibrary.ID_PAW);
            // A press and release on one gem without a drag leaves the paw half done: its mark is
            // up, and the second gem is still to be chosen.
            game.Press(game.PixelOfCell((1, 1)));
            game.Step(2);
            game.Release(game.PixelOfCell((1, 1)));
            game.Step(2);
            Assert.NotNull(game.Board.pawMC);
            game.ClickBoost(BoostLibrary.ID_WHIP);

            Assert.Equal(BoostLibrary.ID_WHIP, game.Board.activeBoost?.id);
            // Picking another boost also clears away the paw's half-made choice.
            Assert.Null(game.Board.pawMC);
            game.ClickBoost(BoostLibrary.ID_WHIP);
            Assert.Null(game.Board.activeBoost);
            Assert.All(
                game.BoostBar.boostsObjects!,
                item => Assert.True(item.selectionColor.State == ButtonState.Normal)
            );
            // An exchange that was never finished costs no paw.
            Assert.Equal(Owned, Count(BoostLibrary.ID_PAW));
        });

    [Fact]
    public void TheOtherOrientationsBarShowsTheCountsAndTheSelectionOfItsMoment() =>
        Launch(static game =>
        {
            Start(game);
            // Sets up something for the turned bar to get wrong: a count already lowered, a move
            // spent, a score and a boost still selected.
            game.ClickBoost(BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS);
            game.Swap((0, 2), (0, 3));
            var score = game.Level.score;
            game.ClickBoost(BoostLibrary.ID_WHIP);

            game.TurnWindow();
            game.WaitForLevel();
            game.RunFor(1);

            // Moves went 20 + 5 - 1 = 24 before the turn, and the turn changes neither them nor
            // the score.
            Assert.Equal((score, 24), (game.Level.score, game.MovesLeft));
            Assert.Equal(BoostLibrary.ID_WHIP, game.Board.activeBoost?.id);
            // From here on the button comes from the bar now showing, which was not the one
            // clicked.
            Assert.True(game.BoostButton(BoostLibrary.ID_WHIP).selectionColor.State == ButtonState.Disabled);
            Assert.Equal($"{Owned - 1}", game.BoostButton(BoostLibrary.ID_IN_GAME_ADDITIONAL_TURNS).countLabel.Text);
            // The selection is more than a look: the whip picked before the turn still strikes
            // after it.
            game.TapCell((1, 1));
            game.SettleBoard();
            Assert.Equal(Owned - 1, Count(BoostLibrary.ID_WHIP));
        });

    [Fact]
    public void ABoostBoughtTwiceOffTheBarGetsOneButton() =>
        Launch(static game =>
        {
            Start(game, "moves 20\nbar whip\nR R G R\nB Y B Y\nG B Y G\nY G B B");

            // The purchases are only announced, without the shop: the paw twice, then the whip
            // that the level offered from the start.
            User.onBoostBuy?.Invoke(BoostLibrary.ID_PAW);
            User.onBoostBuy?.Invoke(BoostLibrary.ID_PAW);
            User.onBoostBuy?.Invoke(BoostLibrary.ID_WHIP);
            game.RunFor(1);

            // The level's own boost keeps its place, the bought one follows it, and neither gets a
            // second button.
            Assert.Equal(
                [BoostLibrary.ID_WHIP, BoostLibrary.ID_PAW],
                game.BoostBar.boostsObjects!.Select(item => item.boostData.id)
            );

            // The other orientation's bar starts only now, and must hold the bought one too.
            game.TurnWindow();
            game.WaitForLevel();
            Assert.Equal(
                [BoostLibrary.ID_WHIP, BoostLibrary.ID_PAW],
                game.BoostBar.boostsObjects!.Select(item => item.boostData.id)
            );
        });

    // The bar of the other orientation, started already and then hidden, lays out a boost bought meanwhile when it shows.
    [Fact]
    public void ABoostBoughtWhileABarIsHiddenTakesItsPlaceThereWhenItShows() =>
        Launch(static game =>
        {
            Start(game, "moves 20\nbar whip\nR R G R\nB Y B Y\nG B Y G\nY G B B");
            // Two turns start the other bar and then hide it again, so the purchase below reaches
            // a bar that exists but is not showing.
            game.TurnWindow();
            game.WaitForLevel();
            game.TurnWindow();
            game.WaitForLevel();

            User.onBoostBuy?.Invoke(BoostLibrary.ID_PAW);
            game.RunFor(1);
            game.TurnWindow();
            game.WaitForLevel();
            game.RunFor(1);

            var (whip, paw) = (game.BoostButton(BoostLibrary.ID_WHIP), game.BoostButton(BoostLibrary.ID_PAW));
            // Equal scales and different places show that the paw was laid out with the rest and
            // not left lying on the whip.
            Assert.Equal(whip.Node.Scale, paw.Node.Scale);
            Assert.NotEqual(whip.Node.Position, paw.Node.Position);
            Assert.True(game.CanClick(paw.buttonObject));
        });

    // Seven boosts shrink their buttons to share the well; a wide portrait well still keeps them no larger than 110.
    [Fact]
    public void SevenBoostsShareTheBarInBothOrientations() =>
        Launch(static game =>
        {
            Start(game, "moves 20\nbar whip extra-moves freeze line coin paw undo\nR R G R\nB Y B Y\nG B Y G\nY G B B");

            // Checks the bar now showing. A portrait bar runs along the well's width and a
            // landscape one along its height, so the limit on the row of seven and the limit on a
            // single button change places with the orientation.
            void AssertFits(bool isPortrait)
            {
                game.RunFor(1);
                var bar = game.BoostBar;
                var well = bar.itemsGrid.Node.Get<UiSprite>();
                var side = bar.itemsGrid.CellSize.X;
                Assert.Equal((7, isPortrait), (bar.boostsObjects!.Count, bar.isPortrait));
                Assert.InRange(7 * side, 0, isPortrait ? well.Width : well.Height);
                // Seven buttons at the limit take 7 × 110 = 770, so a portrait well wider than
                // that keeps some room unused.
                Assert.InRange(side, 0, isPortrait ? 110 : well.Width);
                Assert.All(
                    bar.boostsObjects,
                    item => Assert.Equal(side / BoostsPanelController.TEMPLATE_ITEM_SIDE_SIZE, item.Node.Scale.X, 3)
                );
            }

            AssertFits(Screen.IsPortrait);
            // The test does not assume which orientation comes first: it checks the one it starts
            // in and then the other.
            game.TurnWindow();
            game.WaitForLevel();
            AssertFits(Screen.IsPortrait);
        });

    // A new player meets the first levels with an empty bar; later levels, and any level of another kind, show theirs.
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 5)]
    public void TheFirstLevelsKeepTheBarEmptyForANewPlayer(int levelId, int buttons) =>
        Launch(game =>
        {
            // Start is left out, because the boosts it hands out would make this no longer a new
            // player.
            game.SkipTitle();
            game.StartLevel(game.ReadLevel(Board, levelId));

            // The same board is read under both level ids: under 6 the bar stays empty, under 7 it
            // has the five boosts the text lists.
            Assert.Equal(buttons, game.BoostBar.boostsObjects!.Count);
            Assert.Equal(buttons > 0, game.BoostBar.frame!.IsActiveInTree);
        });

    // A level that offers no boost shows no empty frame; a boost bought during it brings the bar with its button.
    [Fact]
    public void AnEmptyBarStaysHiddenUntilABoughtBoostFillsIt() =>
        Launch(static game =>
        {
            Start(game, "moves 20\nR R G R\nB Y B Y\nG B Y G\nY G B B");
            game.RunFor(1);
            // The frame and the grid must both be hidden; either one alone would fail.
            Assert.False(game.BoostBar.frame!.IsActiveInTree || game.BoostBar.itemsGrid.Node.IsActiveInTree);

            User.onBoostBuy?.Invoke(BoostLibrary.ID_PAW);
            game.RunFor(1);
            Assert.True(game.BoostBar.frame!.IsActiveInTree && game.BoostBar.itemsGrid.Node.IsActiveInTree);
            Assert.True(game.CanClick(game.BoostButton(BoostLibrary.ID_PAW).buttonObject));
        });

    // With none owned, the badge offers to ask a friend, but not while the day's block on requests runs.
    [Fact]
    public void ThePresentMarkComesBackByItselfWhenTheDaysBlockEnds() =>
        Launch(static game =>
        {
            const int secondsOfBlockLeft = 10;
            Start(game);
            game.Level.friendsForInvite.Add(new BaseFriendData { FirstName = "Ann" });
            // The last request is dated a day less ten seconds ago, so the block has ten seconds
            // left to run.
            User.ViralityLastSend = QBExtension.GetTimestamp() - 86_400 + secondsOfBlockLeft;
            User.boosts[BoostLibrary.ID_WHIP] = 0;
            User.onBoostCountChange?.Invoke();
            var whip = game.BoostButton(BoostLibrary.ID_WHIP);

            Assert.False(whip.plus.IsActiveInTree);
            // Nothing is clicked or announced in these eleven seconds, so the mark has to notice
            // the end of the block by itself.
            game.RunFor(secondsOfBlockLeft + 1);
            Assert.True(whip.plus.IsActiveInTree);
            // The player still owns paws, and the mark is only for a boost that has run out.
            Assert.False(game.BoostButton(BoostLibrary.ID_PAW).plus.IsActiveInTree);

            // Once a friend has been asked in this level the mark goes at once, without a step.
            game.Level.onBoostAsk?.Invoke();
            Assert.False(whip.plus.IsActiveInTree);
        });

    /// <summary>
    /// A count stands on a round red badge, printed at 20 or more in the HUD's units; a boost with none owned shows a
    /// green plus in its place unless a present mark is up, and never a badge left empty when the mark goes.
    /// </summary>
    [Fact]
    public void ABoostsCountIsARoundReadableBadgeAndNoneShowsAPlus() =>
        Launch(static game =>
        {
            Start(game);
            // Two digits, so the size is checked on a number wider than the usual one.
            User.boosts[BoostLibrary.ID_LINE_TRANSFORMER] = 12;
            User.boosts[BoostLibrary.ID_WHIP] = 0;
            User.onBoostCountChange?.Invoke();
            game.RunFor(1);
            var (line, whip) = (
                game.BoostButton(BoostLibrary.ID_LINE_TRANSFORMER),
                game.BoostButton(BoostLibrary.ID_WHIP)
            );

            var badge = line.countBg.Child("Badge").Get<Widget>();
            Assert.True(line.countLabel.Node.IsActiveInTree);
            // Equal sides make the badge round and not stretched to fit the number.
            Assert.Equal(badge.Width, badge.Height);
            var hud = LevelScene.instance!.levelUI.elementsUIPanel.Node.WorldMatrix.M11;
            // M11 is the horizontal scale. Dividing the label's by the HUD's leaves the size in
            // HUD units: a font of 40 on a label at half the HUD's scale is printed at 20 and just
            // passes.
            var printed = line.countLabel.PrintedFontSize * line.countLabel.Node.WorldMatrix.M11 / hud;
            Assert.True(printed >= 20, $"the count is printed at {printed}");
            Assert.Equal("12", line.countLabel.Text);
            // A boost the player owns shows its count and no plus.
            Assert.False(line.more!.IsActiveInTree);

            Assert.False(whip.countBg.IsActiveInTree);
            Assert.True(whip.more!.IsActiveInTree);

            game.Level.friendsForInvite.Add(new BaseFriendData { FirstName = "Ann" });
            // A last request at time 0 is long past the day's block, so with a friend to ask the
            // present mark may appear.
            User.ViralityLastSend = 0;
            User.onBoostCountChange?.Invoke();
            Assert.True(whip.plus.IsActiveInTree);
            // The mark and the green plus share one place, so only one of them may show.
            Assert.False(whip.more.IsActiveInTree);

            // The request takes the mark away while the count is still 0, so the plus has to
            // return and the badge stay hidden.
            game.Level.onBoostAsk?.Invoke();
            Assert.False(whip.countBg.IsActiveInTree);
            Assert.True(whip.more.IsActiveInTree);
        });

    /// <summary>
    /// The colours of the top row from left to right, for a board four columns wide; a cell without
    /// a gem gives null.
    /// </summary>
    static List<ColorLibItem?> Colours(GameDriver game) =>
        [.. Enumerable.Range(0, 4).Select(col => game.GemAt((0, col))?.color)];
}
