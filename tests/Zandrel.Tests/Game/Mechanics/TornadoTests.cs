namespace Zandrel.Tests;

public class TornadoTests
{
    // The tornado stands at (1, 1), with a fetter on its left. Swapping (4, 4) with (5, 4) lines up three greens in
    // the bottom right, well away from the ring, and nothing falls into it.
    const string Windmill = """
        moves 20
        bar undo
        tornado delay 1, period 1
        R G B Y P O
        Y t P R G B
        B O G P Y R
        G P R O B Y
        P Y O B G R
        O B Y G P G
        t = tornado
        """;

    static readonly (int, int)[] Ring = [(0, 1), (0, 2), (1, 2), (2, 2), (2, 1), (2, 0), (0, 0)];

    [Fact]
    public void ACountedMoveTurnsTheRingClockwisePastTheFetterAndUndoTurnsItBack() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(Windmill.Replace("Y t P", "f t P") + "\nf = yellow, fetter");
            var before = Ring.Select(cell => game.GemAt(cell)!).ToArray();
            var colours = Colours(game);
            var pinned = game.GemAt((1, 0));

            game.Swap((4, 4), (5, 4));

            for (var i = 0; i < Ring.Length; i++)
            {
                var gem = game.GemAt(Ring[(i + 1) % Ring.Length])!;
                Assert.Same(before[i], gem);
                Assert.Equal(game.CellAt(Ring[(i + 1) % Ring.Length]), gem.cell);
                Assert.Equal(BoardSpace.OriginOf(gem.cell!).AsVector2(), GemsLayer.gemViews[gem].Node.XY);
            }
            Assert.Same(pinned, game.GemAt((1, 0)));
            Assert.Equal([0, 0], game.Board.tornadoList[0].GetValuesForSave());

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();
            Assert.Equal(colours, Colours(game));
            Assert.Equal([0, 1], game.Board.tornadoList[0].GetValuesForSave());
            Assert.Equal(20, game.MovesLeft);
        });

    /// <summary>A ring that is all fetters has nothing to turn: the spin ends at once and lets the board rest.</summary>
    [Fact]
    public void ATornadoWithNothingToTurnLetsTheMoveEnd() =>
        Launch(static game =>
        {
            game.StartLevel(
                Windmill
                    + """


                    f f f . . .
                    f . f . . .
                    f f f . . .
                    . . . . . .
                    . . . . . .
                    . . . . . .
                    f = fetter
                    """
            );
            var ring = Ring.Select(cell => game.GemAt(cell)).ToArray();

            game.Swap((4, 4), (5, 4));

            Assert.Equal(ring, Ring.Select(cell => game.GemAt(cell)));
            Assert.Equal((19, 0), (game.MovesLeft, game.Board.interactionLockCount));
            Assert.Equal(0, game.Board.rotatedTornadoCount);
        });

    static string[] Colours(GameDriver game) => [.. Ring.Select(cell => game.GemAt(cell)!.color!.title)];

    /// <summary>The label before each move, and whether the tornado spins after it.</summary>
    [Theory]
    [InlineData(3, 2, "3 2 1* 2 1* 2 1*")]
    [InlineData(1, 1, "* * * *")]
    [InlineData(2, 0, "2 1* _ _")]
    public void TheLabelCountsDownToEachSpin(int delay, int period, string expected) =>
        Launch(game =>
        {
            game.StartLevel(Windmill.Replace("delay 1, period 1", $"delay {delay}, period {period}"));
            var (board, tornado) = (game.Board, game.Board.tornadoList[0]);
            List<string> seen = [];
            for (var move = 0; move < expected.Split(' ').Length; move++)
            {
                var label = tornado.FormTornadoCounterText();
                board.UpdateTornadoCounters();
                var spins = tornado.CanMakeAction();
                if (spins)
                    tornado.tornadoPeriodCounter = 0;
                seen.Add((label == "" && !spins ? "_" : label) + (spins ? "*" : ""));
            }
            Assert.Equal(expected, string.Join(' ', seen));
        });

    /// <summary>The sand on an empty ring cell moves on with the ring, and every sandy cell shows one clip of it.</summary>
    [Fact]
    public void QuicksandOnTheRingMovesOnAndLeavesNoClipBehind() =>
        Launch(static game =>
        {
            game.StartLevel(Windmill.Replace("R G B Y", "q G B Y") + "\nq = quicksand");
            var left = game.GemAt((1, 0));

            game.Swap((4, 4), (5, 4));

            Assert.True(game.CellAt((0, 1)).hasQuicksand);
            Assert.False(game.CellAt((0, 0)).hasQuicksand);
            Assert.Same(left, game.GemAt((0, 0)));
            var sandy = game.Level.cells.list.Where(static cell => cell.hasQuicksand).Select(ViewOf).ToArray();
            var shown = ContentHelper
                .instance.cellContent.quicksandShell.Clips.Where(static clip => clip.Node.IsActive)
                .Select(static clip => clip.Node.Parent!)
                .ToHashSet();
            Assert.Equal(sandy.Length, shown.Count);
            Assert.Equal(sandy.ToHashSet(), shown);
        });

    static Node ViewOf(CellData cell) => PlayPanel.instance!.cellsLayer.cellViews[cell].Node;

    /// <summary>
    /// The spin turns a rune onto its receiver, which carries it off; the gems above fall into its cell. The board
    /// must stay locked until they have landed.
    /// </summary>
    [Fact]
    public void ARuneTurnedOntoItsReceiverLeavesAndTheBoardRestsOnlyWhenTheFallHasLanded() =>
        Launch(static game =>
        {
            game.StartLevel(
                "goal runes 2 rune5\n"
                    + Windmill
                        .Replace("B O G P", "u 5 G P")
                        .Replace("t = tornado", "t = tornado\n5 = rune5\nu = blue, receiver")
            );
            List<string> restingWhileMoving = [];
            game.Board.interationLockCountChange += count =>
            {
                if (count == 0)
                    restingWhileMoving.AddRange(MovingGems());
            };

            game.Swap((4, 4), (5, 4));

            Assert.DoesNotContain(game.Level.gems.list, static gem => gem.IsRune);
            Assert.Equal(1, game.Level.GetTotalRuneCountToCollect());
            Assert.Empty(restingWhileMoving);
        });

    /// <summary>One spin can deliver two runes at once, to two receivers; both leave.</summary>
    [Fact]
    public void ASpinThatDeliversTwoRunesCarriesOffBoth() =>
        Launch(static game =>
        {
            game.StartLevel(
                "goal runes 3 rune5\n"
                    + Windmill
                        .Replace("R G B Y", "x G B Y")
                        .Replace("Y t P", "5 t P")
                        .Replace("B O G P", "u 5 G P")
                        .Replace("t = tornado", "t = tornado\n5 = rune5\nu = blue, receiver\nx = red, receiver")
            );

            game.Swap((4, 4), (5, 4));

            Assert.DoesNotContain(game.Level.gems.list, static gem => gem.IsRune);
            Assert.Equal(1, game.Level.GetTotalRuneCountToCollect());
        });

    /// <summary>How far a gem that has landed may still bounce, in board units.</summary>
    const float LandingBounce = 5;

    static IEnumerable<string> MovingGems() =>
        GemsLayer
            .gemViews.Where(static pair =>
                pair.Key.cell is { } cell
                && Vector2.Distance(BoardSpace.OriginOf(cell).AsVector2(), pair.Value.Node.XY) > LandingBounce
            )
            .Select(static pair => pair.Key.ToString());
}
