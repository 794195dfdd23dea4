/*
 * Plays whole levels on a running board and checks what happens once it comes to rest: a win or a
 * loss, the bonus for moves left, the score walk, a continue, an undo or a shuffle. The board logs
 * a line starting with "PlayDone from" when play ends, and the tests count those lines to show
 * that it ends once and by which path. They also compare interactionLockCount, since a finished
 * board must stay locked until a continue releases it. Most level texts are built on RedsInReach,
 * where a single swap meets the goal.
 */
namespace Zandrel.Tests;

public class SettleChainTests
{
    const string Colors = "colors red green blue yellow purple orange white\n";
    /// <summary>
    /// The end of each message names the path that ended play, so comparing the whole text tells a
    /// loss from a win and a win with the walk from one without.
    /// </summary>
    const string LossByLimit = "PlayDone from OnInteractionBecomeAllowed tryBuyBoost";
    const string WinWithoutWalk = "PlayDone from OnInteractionBecomeAllowed actionsOnMainConditionComplete";
    const string WinAfterWalk = "PlayDone from PlayDoneAwait";

    // Swapping (0, 2) with (0, 3) lines up three reds, and nothing else matches.
    const string RedsInReach =
        Colors
        + """
            goal gems 3 red
            R R G R
            B Y B Y
            G B Y G
            """;

    static string[] PlayDoneLines(GameDriver game) =>
        [
            .. game
                .Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("PlayDone from", StringComparison.Ordinal)),
        ];

    /// <summary>Makes a move, and waits for play to end.</summary>
    static void PlayLastMove(GameDriver game, (int, int) from, (int, int) to)
    {
        // The extra three seconds at the end give a second report or a late change of score time
        // to show up.
        game.Drag(game.PixelOfCell(from), game.PixelOfCell(to));
        game.RunUntil(() => LevelScene.playDone);
        game.RunFor(3);
    }

    [Fact]
    public void RunningOutOfMovesEndsPlayOnceWithTwoLocksAndAContinueReleasesBoth() =>
        Launch(static game =>
        {
            game.StartLevel("stars 100 200 300\n" + RedsInReach);
            var board = game.Board;
            // With the counter at zero the board still does nothing until it next comes to rest.
            game.Level.SetCounterToZero();

            // Releasing the last lock makes the board check its state, and there it finds the
            // limit spent.
            board.AddInteractionLock();
            board.RemoveInteractionLock();
            game.RunFor(1);

            Assert.Equal([LossByLimit], PlayDoneLines(game));
            Assert.Equal(2, board.interactionLockCount);
            Assert.True(LevelScene.playDone);

            // The continue, in order: the moves are added before the board resumes, so that it
            // does not find the limit spent again. Both locks are gone afterwards without the test
            // removing them.
            board.isPrimaryPlayLoop = false;
            game.Level.ForcedAddTurns(3);
            board.ResumeGame();
            board.Resume();
            Assert.True(board.interactionAllowed);
            Assert.False(LevelScene.playDone);
        });

    /// <summary>Six moves are left after the winning one; line gems take two moves each.</summary>
    [Theory]
    [InlineData("line", 3)]
    [InlineData("clew", 0)]
    public void AWonLevelTurnsItsMovesIntoLineGemsAndPointsSetsThemOffAndEndsOnce(string finale, int lineGems) =>
        Launch(game =>
        {
            game.StartLevel($"moves 7\nstars 10 20 30\nfinale {finale}\n" + RedsInReach);
            var (board, level) = (game.Board, game.Level);
            var tuning = Controls.instance;
            // The three line gems expected above rest on this value: 6 moves left / 2 = 3.
            Assert.Equal(2, tuning.convertingTurnsToLineGemCoef);

            // Cleared here so that the count of sounds covers this move and its bonus alone.
            game.Speaker.Played.Clear();
            PlayLastMove(game, (0, 2), (0, 3));

            // The bonus makes its gems a fifth of a second apart, each with its sound.
            Assert.Equal(lineGems, game.Speaker.PlayedNames.Count(name => name == "special_gem"));
            Assert.Equal([WinWithoutWalk], PlayDoneLines(game));
            // The moves left are used up in both cases, though the clew finale makes no line gems
            // of them.
            Assert.Equal(0, level.turnLeftCount);
            Assert.DoesNotContain(level.gems.list, gem => gem.IsLine);
            var matchScore = 3 * board.simpleGemPoints;
            var bonus = lineGems * tuning.convertingTurnsToLineGemCoef * tuning.convertingTurnsToScore;
            // Without line gems the score is exactly the three matched reds. With them it must
            // exceed the match plus 3 * 2 converted moves, because the line gems score again when
            // they go off.
            Assert.True(lineGems == 0 ? level.score == matchScore : level.score > matchScore + bonus);
            Assert.Equal(1, board.interactionLockCount);
        });

    [Fact]
    public void FinalEffectsPassAMouseBySoTheWonLevelStillEnds() =>
        Launch(static game =>
        {
            // No blank line comes before the added rows, so they extend the board downwards and
            // put the mouse at (3, 0).
            game.StartLevel("moves 1\nstars 10 20 30\n" + RedsInReach + "\nm . . .\n. . . .\n. . . .\nm = mouse");

            PlayLastMove(game, (0, 2), (0, 3));

            Assert.Contains(game.Logged, entry => entry.Message == WinWithoutWalk);
        });

    [Fact]
    public void TheScoreWalkHoldsTheBoardSoNeitherAResumeNorTheClockReportsTheWinTwice() =>
        Launch(static game =>
        {
            game.StartLevel("seconds 60\nstars 10 20 30\ngenerators top\n" + RedsInReach);
            var board = game.Board;

            // As if the generators had already used up the gems that a won level may make, so that the walk comes.
            board.colOfGenerateGemsAfrerWin = -1;
            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
            // Stops as the walk begins, before play is reported as done, so the two calls below
            // fall in the middle of it.
            game.RunUntil(() => game.Logged.Any(entry => entry.Message == "show score by all"));
            var scoreBeforeWalk = game.Level.score;
            board.Resume();
            board.CheckTimer();
            game.RunFor(3);

            Assert.Single(game.Logged, entry => entry.Message == "show score by all");
            Assert.Single(game.Logged, entry => entry.Message.StartsWith("PlayDone from", StringComparison.Ordinal));
            Assert.Contains(game.Logged, entry => entry.Message == WinAfterWalk);
            // The walk adds its points after the message, so the score read at its start must be
            // lower than the final one.
            Assert.True(game.Level.score > scoreBeforeWalk);
            Assert.Equal(1, board.interactionLockCount);
        });

    [Fact]
    public void AContinueAfterABonusThatEndedBelowOneStarLetsSwapsThroughAtAllStars() =>
        Launch(static game =>
        {
            // The goal can be met, but even with the bonus for six moves the score stays below the
            // first star at 90000, so play ends as a loss with specialWin set.
            game.StartLevel("moves 7\nstars 90000 95000 99000\ngenerators top\n" + RedsInReach);
            var (board, level) = (game.Board, game.Level);

            PlayLastMove(game, (0, 2), (0, 3));
            Assert.Contains(game.Logged, entry => entry.Message == LossByLimit);
            Assert.True(board.specialWin);

            board.isPrimaryPlayLoop = false;
            level.ForcedAddTurns(5);
            board.ResumeGame();
            board.Resume();
            game.SettleBoard();
            // The last grading point is added whole, so the score reaches all stars whatever it
            // was before.
            level.AddScore(level.levelLib.gradingPoints[^1]);

            board.MakeSwap(game.CellAt((1, 0)), game.CellAt((1, 1)));
            // An accepted swap keeps the board busy; a refused one would have left interaction
            // allowed.
            Assert.False(board.interactionAllowed);
        });

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void ALevelPlayedByRandomSwapsEndsOnceAndLeavesTheBoardLocked(int levelId, int seed) =>
        Launch(game =>
        {
            game.StartLevel(levelId);
            // The fixed seed repeats the same picks on each run.
            var (board, level, chance) = (game.Board, game.Level, new Random(seed));
            (int, int)[] sides = [(0, 1), (1, 0), (0, -1), (-1, 0)];

            // Counts tries, not swaps: a pick without a gem, or with none beside it, uses one up
            // as well.
            for (var swap = 0; swap < 500 && !LevelScene.playDone; swap++)
            {
                var (row, col) = (chance.Next(level.cells.rowCount), chance.Next(level.cells.colCount));
                var (down, right) = sides[chance.Next(sides.Length)];
                if (
                    level.cells.GetCell(row, col)?.gem is null
                    || level.cells.GetCell(row + down, col + right)?.gem is null
                )
                    continue;
                game.Drag(game.PixelOfCell((row, col)), game.PixelOfCell((row + down, col + right)));
                game.RunUntil(() => board.interactionAllowed || LevelScene.playDone);
            }
            game.RunFor(3);

            Assert.True(LevelScene.playDone);
            Assert.Single(PlayDoneLines(game));
            // In the tests above a win leaves one lock and a loss by the limit leaves two; either
            // may happen here.
            Assert.InRange(board.interactionLockCount, 1, 2);
        });

    [Fact]
    public void AnUndoPutsBackTheBoardScoreMovesAndGoalsOfTheMoveBefore() =>
        Launch(static game =>
        {
            // Thirty reds cannot come from one match, so the level is still in play when the move
            // is undone.
            game.StartLevel(Colors + "moves 10\nstars 100 200 300\ngoal gems 30 red\nR R G R\nB Y B Y\nG B Y G");
            var (board, level) = (game.Board, game.Level);
            var before = (level.Drawing(), level.score, level.turnLeftCount, level.GetTotalColorCountToCollect());

            game.Swap((0, 2), (0, 3));
            // One save from the start of the level and one from after the move.
            Assert.Equal(2, board.saveList.Count);
            Assert.NotEqual(
                before,
                (level.Drawing(), level.score, level.turnLeftCount, level.GetTotalColorCountToCollect())
            );

            // The rewind runs while the board is locked, and the board settles only after the lock
            // is released.
            board.AddInteractionLock();
            board.TryRewindTurnBack(() => board.needSave = true);
            board.RemoveInteractionLock();
            game.SettleBoard();

            Assert.Equal(
                before,
                (level.Drawing(), level.score, level.turnLeftCount, level.GetTotalColorCountToCollect())
            );
            Assert.True(board.isLoaded);
            Assert.Single(board.saveList);

            // With one save left there is nothing to go back to: the callback still runs, before
            // the call returns, and the state stays as it was.
            var calledBack = false;
            board.TryRewindTurnBack(() => calledBack = true);
            Assert.True(calledBack);
            Assert.Equal(
                before,
                (level.Drawing(), level.score, level.turnLeftCount, level.GetTotalColorCountToCollect())
            );
        });

    /// <summary>
    /// The first board has three gems of each color, so some order offers a move. The second has no
    /// color more than twice, so no order can ever make a line and play must end.
    /// </summary>
    [Theory]
    [InlineData("R G G\nR B G\nB B R", false)]
    [InlineData("R G B\nY P O\nW R G", true)]
    public void ABoardWithoutAMoveShufflesWhilePausedOrEndsPlayWhenNoShuffleHelps(string board, bool endsPlay) =>
        Launch(game =>
        {
            game.EnterLevel(game.ReadLevel(Colors + "stars 100 200 300\n" + board));
            game.RunUntil(static () => !GlobalSceneManager.instance.hasSplash && PlayPanel.IsAvailable());
            Stage.Find<PrestartLevelWindowController>()?.Close(forced: true);
            var panel = game.Board;

            // Waits for the named lock to catch the board in the middle of its shuffle, when it
            // must be paused.
            game.RunUntil(() => panel.HeldLocks.Contains("shuffle"));
            Assert.True(panel.isPaused);
            game.RunUntil(() => LevelScene.playDone || panel.interactionAllowed);

            Assert.Equal(endsPlay ? ["PlayDone from ShuffleGems"] : [], PlayDoneLines(game));
            // A shuffle that helps gives back its lock and the pause; one that fails leaves the
            // board paused with two locks, as after a loss by the limit.
            Assert.Equal(endsPlay ? 2 : 0, panel.interactionLockCount);
            Assert.Equal(endsPlay, panel.isPaused);
            Assert.Equal(!endsPlay, game.Level.gems.CheckHasMoves());
        });
}
