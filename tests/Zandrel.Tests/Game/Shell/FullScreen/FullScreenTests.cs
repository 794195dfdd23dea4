/*
 * Launches the game, puts it through one touch or window change, and counts the full-screen
 * requests that follow. The system bars must end up with the immersive flags in each case, whether
 * or not a request was made.
 */
namespace Zandrel.Tests;

public class FullScreenTests
{
    static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData("restore", 1)]
    [InlineData("one finger", 1)]
    [InlineData("two fingers", 0)]
    [InlineData("a finger held", 0)]
    public void TheFullScreenIsKeptAfterARestoreAndALiftedFinger(string way, int requests) =>
        Launch(game =>
        {
            game.FinishLoading();
            game.RunFor(1);
            // Only the difference from this count matters, so requests made during loading do not
            // disturb the result.
            var before = game.Window.FullScreenRequests;
            switch (way)
            {
                case "restore":
                    game.Minimise();
                    game.Step();
                    game.Restore();
                    break;
                case "one finger":
                    game.Click(Middle);
                    break;
                case "two fingers":
                    // Finger 1 is still down when the first is lifted, so no request is expected
                    // yet.
                    game.Press(Middle);
                    game.Press(Middle + new Vector2(100, 0), finger: 1);
                    game.Release(Middle);
                    break;
                default:
                    game.Press(Middle);
                    game.RunFor(1);
                    break;
            }
            game.RunFor(0.1f);

            Assert.Equal(requests, game.Window.FullScreenRequests - before);
            Assert.Equal(AndroidUI.ImmersiveFlags, AndroidUI.SystemUiVisibility);
        });
}
