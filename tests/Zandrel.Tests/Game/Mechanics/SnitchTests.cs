namespace Zandrel.Tests;

public class SnitchTests
{
    const string Colors = "colors red green blue yellow purple orange white\n";

    /// <summary>A hive under the second column; swapping (0, 2) with (0, 3) is always a move, so nothing shuffles.</summary>
    const string HiveLevel =
        Colors
        + """
            snitches chance 100%, total 2, at-once 1
            R R G R
            B Y B Y
            G B Y G
            Y h G B

            h = purple, snitch-generator
            """;

    /// <summary>
    /// Does what a counted move asks of the snitches, and lets the board come to rest: the generators act and every
    /// snitch climbs once.
    /// </summary>
    static void EndAMove(GameDriver game)
    {
        StartEndOfMove(game);
        game.Settle();
        game.Board.Pause();
    }

    static void StartEndOfMove(GameDriver game)
    {
        game.Board.canGenerateSnitch = true;
        game.Level.ResetSnitchMoves();
        game.Board.Resume();
    }

    static (int row, int col)[] SnitchCells(LevelData level) =>
        [.. level.cells.list.Where(cell => cell.gem is { IsSnitch: true }).Select(cell => (cell.row, cell.col))];

    [Fact]
    public void AHiveMarksASnitchOneMoveAheadAndKeepsToHowManyLiveAndHowManyComeInAll() =>
        Launch(static game =>
        {
            var level = game.Play(HiveLevel);
            var hive = level.At(3, 1);
            var greyMark = game.Board.cellsLayer.cellViews[hive].Node.Child("SnitchGenerator/greySnitch");

            EndAMove(game);
            Assert.True(hive.hasGreySnitch && greyMark.IsActive);
            Assert.Empty(SnitchCells(level));

            // Out it comes into the hive's own cell, in the colour of the gem it takes the place of, to climb from the
            // next move on.
            EndAMove(game);
            Assert.False(hive.hasGreySnitch || greyMark.IsActive);
            Assert.Equal([(3, 1)], SnitchCells(level));
            Assert.Equal(ModelRig.Hue('P'), level.snitches.Single().color);
            Assert.Equal(level.gems.list.Count, GemsLayer.gemViews.Count);

            // One may live at a time.
            EndAMove(game);
            Assert.False(hive.hasGreySnitch);
            Assert.Equal([(2, 1)], SnitchCells(level));

            var snitch = level.snitches.Single();
            game.Board.HitGem(snitch, snitch.cell!, false, 0, false, false);
            game.Settle();
            Assert.Equal((1, 0), (level.snitchManager.destroyed, level.snitchManager.alive));

            EndAMove(game);
            Assert.True(hive.hasGreySnitch);
            EndAMove(game);
            EndAMove(game);
            Assert.Single(level.snitches);
            Assert.False(hive.hasGreySnitch);
            Assert.Equal(2, level.snitchManager.spawned);
        });

    /// <summary>Dirt over a hive keeps it shut; once the dirt is gone, its gate shows and it goes to work.</summary>
    [Fact]
    public void AHiveUnderDirtWaitsForTheDirtToGo() =>
        Launch(static game =>
        {
            var level = game.Play(
                HiveLevel.Replace("h = purple, snitch-generator", "h = purple, snitch-generator, dirt")
            );
            var hive = level.At(3, 1);
            var gate = game.Board.cellsLayer.cellViews[hive].Node.Child("SnitchGenerator/gateOutput");
            Assert.False(gate.IsActive);

            EndAMove(game);
            EndAMove(game);
            Assert.Equal((false, 0), (hive.hasGreySnitch, level.snitchManager.spawned));

            game.Board.HitCellDirt(hive);
            game.Settle();
            Assert.True(gate.IsActive);
            EndAMove(game);
            Assert.True(hive.hasGreySnitch);
        });

    /// <summary>
    /// A snitch jumps over what it may not enter to the top, eats there at its next climb and so loses the level. The
    /// glove carries it off: it counts as destroyed, and the undo cannot go back to before the glove.
    /// </summary>
    [Fact]
    public void ASnitchAtTheTopEatsAndTheGloveBoughtAfterTheLossCarriesItOff() =>
        Launch(static game =>
        {
            game.SkipTitle();
            UserData.instance.money.SetCount(CurrencyLibrary.Coins, 1000);
            var level = game.Play(
                Colors
                    + """
                    moves 10
                    stars 10 20 30
                    goal gems 30 red
                    continue glove more-moves
                    R B G R B
                    f Y B Y G
                    b B Y G Y
                    s Y G B R

                    f = green, fetter
                    b = block
                    s = red snitch
                    """
            );

            EndAMove(game);
            Assert.Equal([(0, 0)], SnitchCells(level));
            Assert.Equal(ModelRig.Hue('R'), level.At(3, 0).gem!.color);
            Assert.False(LevelScene.playDone);

            StartEndOfMove(game);
            var offer = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE, offer.boostLoosing.id);
            Assert.Contains(
                game.Logged,
                entry => entry.Message == "PlayDone from OnInteractionBecomeAllowed tryBuyBoost"
            );

            game.Click(offer.view.glovePanel.buttonObject.Get<Button>());
            game.Board.Resume();
            game.RunUntil(() => game.Board.interactionAllowed && !LevelScene.playDone);
            game.Settle();

            Assert.Empty(SnitchCells(level));
            Assert.Empty(level.snitches);
            Assert.Equal(1, level.snitchManager.destroyed);
            Assert.False(level.hasEatingSnitches || level.snitchesEatingFinished);
            var history = Assert.Single(game.Board.saveList);
            Assert.Equal((0, 1), (history.aliveSnitchesCount, history.destroyedSnitchesCount));
            Assert.Equal(level.gems.list.Count, GemsLayer.gemViews.Count);
            game.RunFor(1);
            Assert.False(game.Board.glove!.IsActive);
        });

    /// <summary>
    /// Played by hand: the move that finds a snitch on the top row loses the level with the glove on offer. After the
    /// bought glove the board is the player's again and the next move counts; when that move was the last, the glove
    /// is followed by the offer of moves.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(1)]
    public void AfterTheBoughtGlovePlayGoesOnOrMovesAreSold(int moves) =>
        Launch(game =>
        {
            game.SkipTitle();
            UserData.instance.money.SetCount(CurrencyLibrary.Coins, 1000);
            game.StartLevel(
                Colors
                    + $"""
                    moves {moves}
                    stars 10 20 30
                    goal gems 30 red
                    continue glove more-moves
                    R R G R B s
                    B Y B Y G B
                    G B Y G Y P

                    s = purple snitch
                    """
            );

            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
            var offer = game.WaitForWindow<AdditionalMovesWindowController>();
            Assert.Equal(BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE, offer.boostLoosing.id);
            Assert.Equal(moves - 1, game.MovesLeft);
            game.Click(offer.view.glovePanel.buttonObject.Get<Button>());

            if (moves == 1)
            {
                var more = game.WaitForWindow<AdditionalMovesWindowController>();
                Assert.Equal(BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE, more.boostLoosing.id);
                Assert.Empty(game.Level.snitches);
                return;
            }
            game.RunUntil(() => game.Board.interactionAllowed && !LevelScene.playDone);
            Assert.Empty(game.Level.snitches);
            Assert.False(game.Board.isPaused || game.Board.loseBySnitch);
            Assert.Null(game.TopWindow);

            var move = Sight.Of(game.Level).Moves(new(0))[0];
            game.Swap(move.From, move.To);
            Assert.Equal(moves - 2, game.MovesLeft);
            Assert.False(LevelScene.playDone);
        });

    /// <summary>
    /// The snitch cleaner from the bar carries off every snitch, spent once, and each counts for the goal: the last two
    /// snitches of the level win it.
    /// </summary>
    [Fact]
    public void TheSnitchCleanerCountsTheSnitchesItCarriesOffForTheGoal() =>
        Launch(static game =>
        {
            game.SkipTitle();
            UserData.instance.boosts[BoostLibrary.ID_RESTORE_SNITCHES] = 1;
            game.StartLevel(
                Colors
                    + """
                    moves 2
                    stars 10 20 30
                    goal snitches 2
                    bar snitch-cleaner
                    R R G R B
                    B Y B Y G
                    G s B s P
                    Y G B G P

                    s = purple snitch
                    """
            );
            game.Swap((0, 2), (0, 3));
            Assert.Equal(2, game.Level.snitches.Count);

            game.ClickBoost(BoostLibrary.ID_RESTORE_SNITCHES);
            game.TapCell((3, 0));
            game.WaitForWindow<LevelWinWindowController>();
            Assert.Equal(0, UserData.instance.boosts[BoostLibrary.ID_RESTORE_SNITCHES]);
            Assert.Equal((2, 0), (game.Level.snitchManager.destroyed, game.Level.snitches.Count));
        });

    /// <summary>The undo takes a climb back, and the hive's mark with it, leaving one view to each gem.</summary>
    [Fact]
    public void TheUndoPutsTheSnitchAndTheHivesMarkBack() =>
        Launch(static game =>
        {
            game.SkipTitle();
            UserData.instance.boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(
                Colors
                    + """
                    moves 10
                    stars 10 20 30
                    goal snitches 2
                    snitches chance 100%, total 2, at-once 2
                    bar undo
                    R R G R B
                    B Y B Y G
                    G s Y G Y
                    Y h G B P

                    s = purple snitch
                    h = purple, snitch-generator
                    """
            );
            var level = game.Level;
            var hive = game.CellAt((3, 1));

            game.Swap((0, 2), (0, 3));
            Assert.Equal([(1, 1)], SnitchCells(level));
            Assert.True(hive.hasGreySnitch);
            Assert.Equal(1, level.snitchManager.spawned);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            Assert.Equal([(2, 1)], SnitchCells(level));
            Assert.Same(level.snitches.Single(), game.GemAt((2, 1)));
            Assert.False(hive.hasGreySnitch || game.Board.snitchMechanicsList[0].willGenerateNextTurn);
            Assert.Equal(0, level.snitchManager.spawned);
            Assert.Equal(level.gems.list.Count, GemsLayer.gemViews.Count);
        });
}
