namespace Zandrel.Tests;

public class BoardControllerTests
{
    const string Colors = "colors red green blue yellow purple orange white\n";

    /// <summary>A board with a move on it, which no shuffle disturbs.</summary>
    const string Movable = Colors + "stars 100 200 300\nR R G R\nB Y B Y\nG B Y G";

    static string Grid(int rows, int cols) =>
        Colors
        + "stars 100 200 300\n"
        + string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('.', cols)), rows));

    [Theory]
    [InlineData(8, 8, 70, 1f)]
    [InlineData(8, 9, 63, 0.9f)]
    [InlineData(9, 8, 63, 0.9f)]
    public void BoardsWiderOrTallerThanEightCellsGetSmallerCells(int rows, int cols, int cellSize, float scale) =>
        Launch(game =>
        {
            game.StartLevel(Grid(rows, cols));

            Assert.Equal(
                (cellSize, cellSize, scale),
                (PlayPanel.CELL_WIDTH, PlayPanel.CELL_HEIGHT, PlayPanel.PlayPanelScale)
            );
            var (half, board) = (cellSize / 2, game.Board);
            Assert.Equal(
                new(cols * cellSize * 0.5f - half, half - rows * cellSize * 0.5f, 0),
                board.GetPlayPanelLocalCenter()
            );
        });

    [Fact]
    public void AFreezeLeftOverFromAnotherLevelDoesNotStopTheClock() =>
        Launch(static game =>
        {
            game.StartLevel("seconds 30\n" + Movable);
            PlayPanel.isFreezeTime = true;

            game.StartLevel("seconds 30\n" + Movable);
            game.RunFor(5);

            Assert.False(PlayPanel.isFreezeTime);
            Assert.InRange(game.Level.GetLeftTime(QBExtension.GetTimestamp()), 1, 26);
        });

    [Fact]
    public void WhenTheSecondsRunOutAtRestPlayEndsOnceAndTheClockStands() =>
        Launch(static game =>
        {
            game.StartLevel("seconds 8\ngoal gems 50 red\n" + Movable);
            var board = game.Board;
            Assert.True(board.IsCallPending(nameof(PlayPanel.CheckTimer)));

            game.RunFor(10);

            Assert.Single(
                game.Logged,
                entry => entry.Message == "PlayDone from OnInteractionBecomeAllowed tryBuyBoost"
            );
            Assert.False(board.IsCallPending(nameof(PlayPanel.CheckTimer)));
            Assert.Equal(0, game.Level.GetLeftTime(QBExtension.GetTimestamp()));
        });

    [Fact]
    public void AnUnforcedSnapshotWithTheNewestScoreIsDropped() =>
        Launch(static game =>
        {
            game.StartLevel(Movable);
            var board = game.Board;
            Assert.Single(board.saveList);

            board.SaveLevelState(false);
            Assert.Single(board.saveList);
            board.SaveLevelState(true);
            game.Level.AddScore(10);
            board.SaveLevelState(false);

            Assert.Equal([0, 0, 10], board.saveList.Select(save => save.score));
        });
}
