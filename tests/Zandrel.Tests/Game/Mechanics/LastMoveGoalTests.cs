namespace Zandrel.Tests;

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
}
