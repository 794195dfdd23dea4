/*
 * Drives PlayPanel through levels written as text and checks its cell sizes, clock, saved
 * snapshots, gem changes, interaction lock and hints. Each test starts a level, acts on the board
 * or lets game time pass, and then reads the board and level state. Some of that state, such as
 * the cell size, the freeze and the hint switch, is static and so shared between levels. The lock
 * is a counter: the board is at rest at zero, and that is when the end of a move is announced.
 */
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

    /// <summary>
    /// Beyond eight cells either way the cell shrinks from 70 to 70 * 0.9 = 63, even if only one
    /// side is longer.
    /// </summary>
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
            // Integer division: half of 63 is 31. For 8 rows and 9 columns the centre is 9 * 63 *
            // 0.5 - 31 = 252.5 across and 31 - 8 * 63 * 0.5 = -221 down.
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
            // The flag is static, so it lasts until the next StartLevel clears it.
            PlayPanel.isFreezeTime = true;

            game.StartLevel("seconds 30\n" + Movable);
            game.RunFor(5);

            Assert.False(PlayPanel.isFreezeTime);
            // About 25 of the 30 seconds should be left; 26 allows for rounding, while a frozen
            // clock would still show 30.
            Assert.InRange(game.Level.GetLeftTime(QBExtension.GetTimestamp()), 1, 26);
        });

    [Fact]
    public void WhenTheSecondsRunOutAtRestPlayEndsOnceAndTheClockStands() =>
        Launch(static game =>
        {
            // Fifty red gems can't be collected without a move, so only the clock can end this
            // level.
            game.StartLevel("seconds 8\ngoal gems 50 red\n" + Movable);
            var board = game.Board;
            Assert.True(board.IsCallPending(nameof(PlayPanel.CheckTimer)));

            game.RunFor(10);

            Assert.Single(
                game.Logged,
                entry => entry.Message == "PlayDone from OnInteractionBecomeAllowed tryBuyBoost"
            );
            // The timer must stop calling itself, and two seconds past the end the time left is 0
            // rather than negative.
            Assert.False(board.IsCallPending(nameof(PlayPanel.CheckTimer)));
            Assert.Equal(0, game.Level.GetLeftTime(QBExtension.GetTimestamp()));
        });

    [Fact]
    public void AnUnforcedSnapshotWithTheNewestScoreIsDropped() =>
        Launch(static game =>
        {
            game.StartLevel(Movable);
            var board = game.Board;
            // Starting the level has already saved one snapshot, with score 0.
            Assert.Single(board.saveList);

            board.SaveLevelState(false);
            Assert.Single(board.saveList);
            board.SaveLevelState(true);
            game.Level.AddScore(10);
            board.SaveLevelState(false);

            // The unforced save at score 0 was dropped, the forced one repeats that score, and the
            // unforced one at 10 passes because the score had changed.
            Assert.Equal([0, 0, 10], board.saveList.Select(save => save.score));
        });

    [Fact]
    public void ATransformedGemGivesUpItsExtraTimeOnceAndAMissingKindChangesNothing() =>
        Launch(static game =>
        {
            game.StartLevel("seconds 30\n" + Movable);
            var (board, level) = (game.Board, game.Level);
            var gem = game.GemAt((1, 0))!;
            gem.containsExtraTime = true;
            var left = level.GetLeftTime(QBExtension.GetTimestamp());

            // Without a kind to turn into, the gem must stay simple; the board only logs a
            // message.
            board.TransformGem(gem, null, vertical: false);
            Assert.True(gem.IsSimple);
            board.TransformGem(gem, GemLibrary.instance.lineItem, vertical: true);

            Assert.True(gem is { IsLine: true, isVertical: true });
            // One bonus for the two calls together.
            Assert.Equal(left + Controls.instance.extraTimeBonus, level.GetLeftTime(QBExtension.GetTimestamp()));
            Assert.Contains(game.Logged, entry => entry.Message.StartsWith("Gem is ", StringComparison.Ordinal));
        });

    [Fact]
    public void APauseHoldsTheClockAndOnlyARestReachedByARunFiresTheEndOfTheMove() =>
        Launch(static game =>
        {
            game.StartLevel("seconds 30\n" + Movable);
            var (board, level) = (game.Board, game.Level);
            var ended = 0;
            board.onHitCellEnded += () => ended++;
            int Left() => level.GetLeftTime(QBExtension.GetTimestamp());

            board.Pause();
            var left = Left();
            game.RunFor(5);
            Assert.Equal(left, Left());

            board.Resume();
            game.RunFor(5);
            Assert.Equal(left - 5, Left());
            // Coming back from a pause with no lock held isn't the end of a move; only the count
            // falling back to zero is.
            Assert.Equal(0, ended);

            board.AddInteractionLock();
            board.RemoveInteractionLock();
            Assert.Equal(1, ended);
        });

    [Fact]
    public void TheLockCountsReleasesWhateverTheirLabelAndASurplusOneSettlesAgain() =>
        Launch(static game =>
        {
            game.StartLevel(Movable);
            var board = game.Board;
            List<int> counts = [];
            var ended = 0;
            board.interationLockCountChange += counts.Add;
            board.onHitCellEnded += () => ended++;

            board.TryStartHintTimer();
            board.AddInteractionLock("mouse move");
            // Taking a lock cancels the hint that was waiting.
            Assert.False(board.IsCallPending(nameof(PlayPanel.ShowAvailableTurn)));
            board.AddInteractionLock();
            // No lock was taken under this label, yet the release lowers the count from 2 to 1:
            // labels aren't matched.
            board.RemoveInteractionLock("finishEating");
            Assert.Equal(0, ended);
            board.RemoveInteractionLock("mouse move");
            Assert.Equal(1, ended);

            // One release too many: the count stays at 0 instead of going negative, but listeners
            // are told again and the move ends a second time.
            board.RemoveInteractionLock();

            Assert.Equal([1, 2, 1, 0, 0], counts);
            Assert.Equal((0, 2), (board.interactionLockCount, ended));
        });

    [Fact]
    public void HintsComeEveryIntervalWhateverTheBoardDoesUntilTheyAreStopped() =>
        Launch(static game =>
        {
            game.StartLevel(Movable);
            var board = game.Board;
            Assert.Equal(2 * Controls.instance.gemHintDelayTime, board.hintDelayTime);

            // Emptied so that a new hint can be told from an old one. The lock taken next is held
            // to the end of the test and must not hold hints back.
            board.hintGemsArray = [];
            board.AddInteractionLock();
            // The extra tenth of a second carries the run past the moment the hint is due.
            game.RunFor(board.hintDelayTime + 0.1f);
            Assert.NotEmpty(board.hintGemsArray);
            Assert.All(board.hintGemsArray, gem => Assert.NotNull(gem.cell));

            PlayPanel.canShowAvailableTurn = false;
            board.hintGemsArray = [];
            game.RunFor(board.hintDelayTime + 0.1f);
            Assert.Empty(board.hintGemsArray);
        });
}
