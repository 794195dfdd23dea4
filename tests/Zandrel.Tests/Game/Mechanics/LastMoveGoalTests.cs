namespace Zandrel.Tests;

/// <summary>What a piece of a goal counts is counted before the board tests its goals, also after the last move.</summary>
public class LastMoveGoalTests
{
    const string Win = "PlayDone from OnInteractionBecomeAllowed actionsOnMainConditionComplete";

    /// <summary>The piece that a goal counts, taken in the level's last move, wins it.</summary>
    [Theory]
    [InlineData("goal snitches 1", "red snitch")]
    [InlineData("goal timer-bombs 1\ntimer-bombs turns 5", "red timer-bomb")]
    [InlineData("goal bubbles 1\nbubbles layers 1", "red bubble")]
    public void TheLastPieceInTheLastMoveWinsTheLevel(string goal, string piece) =>
        Launch(game =>
        {
            game.StartLevel(
                $"""
                colors red green blue yellow purple orange white
                moves 1
                stars 10 20 30
                {goal}
                R R G x
                B Y B Y
                G B Y G

                x = {piece}
                """
            );
            game.Drag(game.PixelOfCell((0, 2)), game.PixelOfCell((0, 3)));
            game.RunUntil(() => LevelScene.playDone);
            game.RunFor(3);

            Assert.Contains(game.Logged, entry => entry.Message == Win);
        });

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
