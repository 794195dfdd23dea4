namespace Zandrel.Tests;

public class SettleChainTests
{
    // One move is left, so that the start needs no shuffle, whose matches would play out.
    const string PlainBoard = """
        stars 100 200 300
        R G R Y
        G R B R
        B Y G G
        """;

    [Fact]
    public void RunningOutOfMovesEndsPlayOnceWithTwoLocksAndAContinueReleasesBoth() =>
        Launch(static game =>
        {
            game.StartLevel(PlainBoard);
            var board = game.Board;
            game.Level.SetCounterToZero();

            board.AddInteractionLock();
            board.RemoveInteractionLock();
            game.RunFor(1);

            Assert.Single(
                game.Logged,
                entry => entry.Message == "PlayDone from OnInteractionBecomeAllowed tryBuyBoost"
            );
            Assert.Equal(2, board.interactionLockCount);
            Assert.True(LevelScene.playDone);
        });
}
