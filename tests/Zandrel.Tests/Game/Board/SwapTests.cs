/*
 * Checks how presses, drags and taps become swaps on a running board, and when they must not.
 * Input goes in as pointer positions worked out from cells, and the result is read from the model,
 * the gem views, the selected cell and the sounds played. The "gem_change" sound marks a swap that
 * was at least tried, so clearing the speaker first and looking for that sound tells a refused
 * swap from one that went out and came back.
 */
namespace Zandrel.Tests;

public class SwapTests
{
    // The only move is in the bottom row.
    const string NoMatch = """
        R G B Y
        Y P R G
        G B Y P
        R R B R
        """;

    /// <summary>
    /// Runs once as a drag and once as two taps, which must end the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwapWithoutAMatchReturnsAndCostsNothing(bool byTaps) =>
        Launch(game =>
        {
            game.StartLevel(NoMatch);
            var (left, right) = (game.GemAt((0, 0)), game.GemAt((0, 1)));
            var moves = game.MovesLeft;
            game.Speaker.Played.Clear();

            if (byTaps)
                game.SwapByTaps((0, 0), (0, 1));
            else
                game.Swap((0, 0), (0, 1));

            // Without this check, a swap that never started would pass the rest of the test too.
            Assert.Contains("gem_change", game.Speaker.PlayedNames);
            Assert.Equal((left, right), (game.GemAt((0, 0)), game.GemAt((0, 1))));
            // The link is checked from both sides, cell to gem above and gem to cell here.
            Assert.Equal((game.CellAt((0, 0)), game.CellAt((0, 1))), (left!.cell, right!.cell));
            // Cell (0, 0) lies at the origin of the gem layer, so zero means the view has come all
            // the way back.
            Assert.Equal(Vector2.Zero, GemsLayer.gemViews[left].Node.Position.AsVector2());
            Assert.Equal((moves, 0), (game.MovesLeft, game.Level.turnsCount));
        });

    // Swapping (0, 2) with (0, 3) lines up three reds; the rest keeps a move after that.
    [Theory]
    [InlineData("moves 20", 1)]
    [InlineData("seconds 60", 0)]
    public void AMatchingSwapCountsAMoveAndTakesOneOnlyWhereMovesAreTheLimit(string limit, int movesTaken) =>
        Launch(game =>
        {
            game.StartLevel(
                limit
                    + """

                    R R G R
                    B Y B Y
                    G B Y G
                    P P Y P
                    """
            );
            var moves = game.MovesLeft;

            game.Swap((0, 2), (0, 3));

            // The swap is counted in turnsCount under either limit, but MovesLeft drops only in
            // the level limited by moves.
            Assert.Equal((moves - movesTaken, 1), (game.MovesLeft, game.Level.turnsCount));
            // The matched gem is gone, and nothing refills the cell because the level text names
            // no generators.
            Assert.Null(game.GemAt((0, 0)));
        });

    // The press starts on cell (1, 1), at that many board units right and down of its middle, and the pointer moves on
    // to the second point. The answer is where the pressed gem sets off to, in cells, or nowhere.
    [Theory]
    [InlineData(0, 0, 10.9f, 0, 0, 0)]
    [InlineData(0, 0, 11, 0, 0, 1)]
    [InlineData(30, 0, 40.9f, 0, 0, 0)]
    [InlineData(0, 0, -11, 0, 0, -1)]
    [InlineData(0, 0, 0, -11, -1, 0)]
    [InlineData(-30, 30, 40, 30, 0, 1)]
    [InlineData(20, 30, -20, 36, 1, 0)]
    public void ADragSwapsWithTheNeighbourItPointsTo(
        float pressRight,
        float pressDown,
        float toRight,
        float toDown,
        int rowStep,
        int colStep
    ) =>
        Launch(game =>
        {
            game.StartLevel(NoMatch);
            var pressed = game.GemAt((1, 1))!;

            game.Press(game.PixelOfCell((1, 1), pressRight, pressDown));
            game.MoveTo(game.PixelOfCell((1, 1), toRight, toDown));
            game.Release(game.PixelOfCell((1, 1), toRight, toDown));
            // Just one step, to catch the gem on its way; these swaps match nothing, so later it
            // would be back in place.
            game.Step();

            // Subtracts the resting place of cell (1, 1). Rows run downwards while Y grows
            // upwards, hence the minus here and before rowStep.
            var moved =
                GemsLayer.gemViews[pressed].Node.Position.AsVector2()
                - new Vector2(PlayPanel.CELL_WIDTH, -PlayPanel.CELL_HEIGHT);
            Assert.Equal((colStep, -rowStep), (Math.Sign(moved.X), Math.Sign(moved.Y)));
        });

    [Fact]
    public void ADragIntoACellThatIsNoNeighbourPlaysTheSoundAndEndsThePress() =>
        Launch(static game =>
        {
            game.StartLevel(NoMatch);
            game.Speaker.Played.Clear();

            game.Press(game.PixelOfCell((0, 0)));
            game.MoveTo(game.PixelOfCell((2, 1)));
            // Cell (0, 1) is a neighbour, but the press has already ended on the far cell, so this
            // move starts no swap and no second sound.
            game.MoveTo(game.PixelOfCell((0, 1)));
            game.Release(game.PixelOfCell((0, 1)));

            Assert.Equal(["gem_change"], game.Speaker.PlayedNames);
            Assert.True(game.Board.interactionAllowed);
            Assert.Equal(Vector2.Zero, GemsLayer.gemViews[game.GemAt((0, 0))!].Node.Position.AsVector2());
        });

    [Fact]
    public void TapsMoveTheSelectionAndKeepItOnAGemThatCannotMove() =>
        Launch(static game =>
        {
            game.StartLevel(NoMatch + "\n\n. . . .\n. . . .\n. f . .\n. . . .\nf = fetter");
            var board = game.Board;

            game.TapCell((1, 1));
            // A second tap on the same gem does not clear the selection.
            game.TapCell((1, 1));
            Assert.Equal(game.CellAt((1, 1)), board.selectedCell);

            // This cell adjoins the selected one, but its gem is fettered, so there is neither a
            // swap nor a new selection.
            game.TapCell((2, 1));
            Assert.Equal(game.CellAt((1, 1)), board.selectedCell);

            // Not a neighbour of (1, 1), so the tap selects it instead of swapping.
            game.TapCell((0, 2));
            Assert.Equal(game.CellAt((0, 2)), board.selectedCell);
            Assert.True(game.Board.interactionAllowed);
        });

    [Fact]
    public void ALessonLetsOnlyItsOwnCellsSwap() =>
        Launch(static game =>
        {
            game.StartLevel(NoMatch);
            TutorialController.instance.availableCells.AddRange([new(0, 0), new(1, 0)]);
            game.Speaker.Played.Clear();

            game.Swap((0, 0), (0, 1));
            game.SwapByTaps((0, 1), (0, 0));
            Assert.DoesNotContain("gem_change", game.Speaker.PlayedNames);
            // One message for the refused drag and one for the refused pair of taps.
            Assert.Equal(2, game.Logged.Count(entry => entry.Message == "NOT AVAILABLE"));

            game.Swap((0, 0), (1, 0));
            Assert.Contains("gem_change", game.Speaker.PlayedNames);
        });

    // A press armed at rest must not swap once the board has paused or locked: the clock may have run out meanwhile.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APressHeldIntoAPauseOrALockSwapsNothing(bool byTaps, bool byLock) =>
        Launch(game =>
        {
            game.StartLevel(NoMatch);
            var board = game.Board;
            // The tap selects (0, 0), so that the later press on (0, 1) would complete a swap if
            // the board were free.
            if (byTaps)
                game.TapCell((0, 0));
            game.Speaker.Played.Clear();

            game.Press(game.PixelOfCell(byTaps ? (0, 1) : (0, 0)));
            if (byLock)
                board.AddInteractionLock("test");
            else
                board.Pause();
            // The pause or lock falls between press and release. The drag now goes well into the
            // next cell, while the tap is let go where it began.
            game.MoveTo(game.PixelOfCell((0, 1), right: byTaps ? 0 : 20));
            game.Release(game.PixelOfCell((0, 1), right: byTaps ? 0 : 20));
            game.RunFor(1);

            Assert.DoesNotContain("gem_change", game.Speaker.PlayedNames);
            // The press must leave no lock of its own behind, so at most the one added here is
            // held.
            Assert.Equal(byLock ? ["test"] : [], board.HeldLocks);
        });

    [Theory]
    [InlineData(false, false, GemLibrary.ID_SIMPLE)]
    [InlineData(true, false, GemLibrary.ID_COLOR_BOMB)]
    [InlineData(false, true, GemLibrary.ID_COLOR_BOMB)]
    public void HeldKeysMakeSpecialGemsOnlyForTesters(bool isAdmin, bool isDebugBuild, int madeKind) =>
        Launch(
            game =>
            {
                // Being an admin or running a debug build is enough by itself; with neither, the
                // key is ignored.
                game.SkipTitle().type = isAdmin ? "admin" : null;
                game.StartLevel(NoMatch);

                game.Report(new InputEvent.KeyDown(Key.LeftControl));
                game.TapCell((1, 1));

                Assert.Equal(madeKind, game.GemAt((1, 1))!.libItem!.id);
                // An ordinary tap selects the cell, whereas a tap that makes a special gem is used
                // up and selects nothing.
                Assert.Equal(madeKind == GemLibrary.ID_SIMPLE, game.Board.selectedCell == game.CellAt((1, 1)));
            },
            new() { Debug = isDebugBuild }
        );
}
