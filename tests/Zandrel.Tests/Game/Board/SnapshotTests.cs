/*
 * Checks that a level restored from a save matches the level as it was when the save was made. The
 * tests add an idle board, load a level, take a save, change something and restore. Describe turns
 * the state into text, so a single comparison covers cells, gems, score, moves and treasures.
 */
using static Zandrel.Tests.ModelRig;

namespace Zandrel.Tests;

public class SnapshotTests
{
    [Fact]
    public void UndoPutsBackCellsGemsScoreAndMoves() =>
        LaunchBare(static game =>
        {
            game.AddIdleBoard();
            var level = game.LoadModel(
                """
                goal treasures 7
                timer-bombs turns 6
                R|f Gt  Bs $
                c   c   c  Yd
                f = fetter
                t = timer-bomb
                s = shell 2
                c = chest 2
                d = dirt 2
                """
            );
            // Three different shares that add up to the goal of 7, so a lost or reordered one
            // shows in the text. The last, 4, is on top and is the one popped below.
            level.treasureCountStack = new([1, 2, 4]);
            var before = Describe(level);
            var save = level.CreateSave();

            // From here to AddScore, the changes touch values that Describe prints, so a part that
            // is not restored makes the texts differ.
            level.At(0, 0).RemoveFetter();
            level.At(0, 2).TransformShell();
            level.At(0, 3).AddWhirl();
            level.At(1, 0).TransformChest();
            level.At(1, 3).RemoveDirt();
            level.gems.Swap(level.GemAt(0, 0), level.GemAt(0, 2));
            level.gems.RemoveGem(level.GemAt(0, 3));
            level.treasureCountStack.Pop();
            level.DecrementTimerBombsTurns(1);
            level.DecrementTurnCount(1);
            level.AddScore(500);

            string? seenByViews = null;
            // The level is described inside the callback, because views redraw from what they find
            // at that moment. If the callback never ran, the text would stay null and the
            // comparison would fail.
            level.RestoreFromSave(save, () => seenByViews = Describe(level));

            Assert.Equal(before, seenByViews);
            Assert.True(level.hasTimerBombs);
            // The list must hold the gem that stands on the board after the restore.
            Assert.Equal([level.GemAt(0, 1)], level.timerBombs);
        });

    [Fact]
    public void UndoRunsTheClockFromTheSecondsOfTheSnapshot() =>
        LaunchBare(static game =>
        {
            game.AddIdleBoard();
            var level = game.LoadModel("seconds 60\nR");
            var save = level.CreateSave();
            level.StartTimer();
            game.JumpClock(TimeSpan.FromSeconds(20));
            level.StopTimer();

            level.RestoreFromSave(save, null);

            // The 20 seconds played are given back and the clock runs again, although it was
            // stopped before the restore: 60 - 5 = 55. Had it stayed stopped, this would be 60.
            Assert.Equal(55, level.GetLeftTime(QBExtension.GetTimestamp() + 5));
        });

    // Nothing generates them, so only the remembered start positions keep them counting down.
    [Fact]
    public void UndoKeepsTheTimerBombsThatTheLevelStartedWith() =>
        LaunchBare(static game =>
        {
            AddIdleBoard();
            var level = game.LoadModel("R Gt B\nt = timer-bomb");
            var save = level.CreateSave();

            level.RestoreFromSave(save, null);

            Assert.True(level.hasTimerBombs);
            Assert.Equal([level.GemAt(0, 1)], level.timerBombs);
        });

    /// <summary>
    /// Gems are written twice, by cell and from the gem list, so the two falling out of step shows
    /// as well. The treasure stack must not be null.
    /// </summary>
    static string Describe(LevelData level) =>
        string.Join(
            '\n',
            [
                $"{level.score} {level.turnLeftCount} {level.gems.coinCount} {string.Join(',', level.treasureCountStack!)}",
                .. level.cells.list.Select(cell =>
                    $"{cell.hasFetter} {cell.hasWhirl} {cell.shell?.id} {cell.chest?.id} {cell.dirt?.id} {cell.gem}"
                ),
                .. level.gems.list.Select(gem => $"{gem} {gem.isVertical} {gem.isFixed} {gem.turnsTillExplosion}"),
            ]
        );
}
