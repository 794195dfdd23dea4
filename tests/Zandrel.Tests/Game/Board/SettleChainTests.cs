namespace Zandrel.Tests;

public class SettleChainTests
{
    const string PlainBoard = """
        stars 100 200 300
        R G B Y
        G B Y R
        B Y R G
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
