namespace Zandrel.Tests;

/// <summary>What a chest or a cat counts is counted before the board tests its goals, also after the last move.</summary>
public class LastMoveGoalTests
{
    // In both, swapping (0, 2) with (1, 2) makes the last move: it opens the chest, or fires the line at the fish.
    [Theory]
    [InlineData("goal treasures 3 / R R Y c / B G R P / G B Y G / c = chest 1")]
    [InlineData(
        "goal fish 1 / R- R Y B f / B G R P B / G B Y G P / . . . Y R / . k . B Y / . . . R B / f = fish / k = cat"
    )]
    public void TheLastMoveWinsWhenItFinishesTheGoal(string board) =>
        Launch(game =>
        {
            game.SkipTitle();
            game.StartLevel(ModelRig.Lines("moves 1 / " + board));

            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((1, 2)));

            game.WaitForWindow<LevelWinWindowController>();
        });
}
