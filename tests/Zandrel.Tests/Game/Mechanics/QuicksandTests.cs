namespace Zandrel.Tests;

public class QuicksandTests
{
    const string Settings = """
        moves 9
        stars 10 20 30
        colors red green blue yellow purple orange white
        timer-bombs turns 20
        q = quicksand
        g = sand-generator
        t = timer-bomb
        x = block

        """;

    static int SandCount(GameDriver game) => game.Level.cells.list.Count(cell => cell.hasQuicksand);

    /// <summary>
    /// Each move swaps a column's two top gems. Three reds far from the sand let it grow into a neighbour and swallow
    /// its gem; beside the sand they drain it, and nothing grows. A swap that matches nothing goes back, and counts
    /// for nothing either.
    /// </summary>
    [Theory]
    [InlineData("R R G B Y/Y G R B G/G B Y G B/q Y G B Y", 2, 2)]
    [InlineData("B R R G q/Y G B R G/G B Y G B/Y Y G B Y", 3, 0)]
    [InlineData("R R G B Y/Y G R B G/G B Y G B/q Y G B Y", 4, 1)]
    public void SandGrowsAfterAMoveThatDrainsNone(string rows, int col, int sandAfter) =>
        Launch(game =>
        {
            game.StartLevel(Settings + rows.Replace('/', '\n'));
            game.Swap((0, col), (1, col));

            Assert.Equal(sandAfter, SandCount(game));
            Assert.Equal(game.Level.gems.list.Count, GemsLayer.gemViews.Count);
            Assert.All(game.Level.cells.list.Where(cell => cell.hasQuicksand), cell => Assert.Null(cell.StoredGem));
        });

    /// <summary>An undo takes back the grown sand and gives the swallowed gem its cell and its view again.</summary>
    [Fact]
    public void AnUndoTakesBackTheGrowth() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_CANCEL_TURN] = 1;
            game.StartLevel(Settings + "bar undo\nR R G B Y\nY G R B G\nG B Y G B\nq Y G B Y");
            var before = game
                .Level.cells.list.Where(cell => !cell.hasQuicksand)
                .ToDictionary(c => c, c => c.gem!.color);
            game.Swap((0, 2), (1, 2));
            game.SettleBoard();
            var grown = Assert.Single(before.Keys, cell => cell.hasQuicksand);

            game.ClickBoost(BoostLibrary.ID_CANCEL_TURN);
            game.SettleBoard();

            Assert.Equal(1, SandCount(game));
            Assert.False(grown.hasQuicksand);
            Assert.Equal(before[grown], grown.gem?.color);
            Assert.Equal(game.Level.gems.list.Count, GemsLayer.gemViews.Count);
            Assert.True(GemsLayer.gemViews.ContainsKey(grown.gem!));
        });

    /// <summary>Sand that takes a timer bomb's cell takes the bomb out of the countdown, and its view off the board.</summary>
    [Fact]
    public void ASwallowedTimerBombNoLongerCountsDown() =>
        Launch(static game =>
        {
            game.StartLevel(Settings + "q Yt G B Y\nY G R B G\nG B Y G B");
            var bomb = game.CellAt((0, 1));

            Assert.True(game.Board.CheckQuicksandGrowth(bomb));

            Assert.True(bomb.hasQuicksand);
            Assert.Empty(game.Level.timerBombs);
            Assert.Equal(game.Level.gems.list.Count, GemsLayer.gemViews.Count);
            Assert.True(game.Board.interactionAllowed);
        });

    /// <summary>The broom sweeps every grain but the generator's, which also kept no gem of the start's deal.</summary>
    [Fact]
    public void TheBroomSweepsAllButTheGeneratorAndIsRefusedWhenOnlyItIsLeft() =>
        Launch(static game =>
        {
            game.SkipTitle().boosts[BoostLibrary.ID_BROOM] = 2;
            game.StartLevel(
                Settings.Replace("white", "") + "generators top\nbar broom\n. . . . .\n. . . . .\n. . . . .\nq g q . q"
            );
            var generator = game.CellAt((3, 1));
            Assert.Null(generator.StoredGem);
            Assert.Equal(game.Level.gems.list.Count, GemsLayer.gemViews.Count);

            game.ClickBoost(BoostLibrary.ID_BROOM);
            Assert.NotNull(game.Board.broomManager!.broomGO);
            game.SettleBoard();

            Assert.Equal([generator], game.Level.cells.list.Where(cell => cell.hasQuicksand));
            Assert.False(game.Board.broomManager.broomGO.IsAlive());
            Assert.All([0, 2, 4], col => Assert.NotNull(game.CellAt((3, col)).gem));
            Assert.Equal(1, game.SkipTitle().boosts[BoostLibrary.ID_BROOM]);

            game.ClickBoost(BoostLibrary.ID_BROOM);
            game.SettleBoard();
            Assert.Equal(1, game.SkipTitle().boosts[BoostLibrary.ID_BROOM]);
            Assert.True(generator.hasQuicksand);
        });
}
