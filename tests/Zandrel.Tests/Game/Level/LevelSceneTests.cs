namespace Zandrel.Tests;

public class LevelSceneTests
{
    const string Small = "moves 9\nstars 10 20 30\nR G B Y\nB Y G R\nG B Y G";

    static UserData User => UserData.instance;

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void BackAsksBeforeLeavingAndOnlyLeavingCostsALife(bool stays, int livesLeft) =>
        Launch(game =>
        {
            game.StartLevel(Small);
            User.life.RestoreFully();

            game.Tap(Key.Escape);
            var confirm = game.WaitForWindow<AlertWindowController>();
            game.RunFor(1);
            Assert.True(game.Board.isPaused);
            game.Click(stays ? confirm.cancelBtn : confirm.okBtn);
            if (stays)
            {
                game.RunFor(1);
                Assert.True(GlobalSceneManager.instance.IsLevelScene() && !game.Board.isPaused);

                // The press that closed the question was spent on it: the next one asks again.
                game.Tap(Key.Escape);
                game.WaitForWindow<AlertWindowController>();
            }
            else
                game.WaitForScene<MapScene>();
            Assert.Equal(livesLeft, User.life.count);
        });

    /// <summary>
    /// A new player's Play goes through the map straight into the first lesson. The map places its camera while the
    /// switch is already under way, and that must not lift the splash: the board is laid out behind it, and shows
    /// first when it slides in.
    /// </summary>
    [Fact]
    public void TheSplashHidesTheFirstLessonsBoardUntilItIsLaidOut() =>
        Launch(game =>
        {
            game.Click(game.ReachTitle().playBtn);
            var scenes = GlobalSceneManager.instance;
            game.RunUntil(() => PlayPanel.instance is not null);
            var slide = game.Board.Node.Find<TweenPosition>()!;
            while (!slide.Enabled)
            {
                Assert.True(scenes.hasSplash);
                game.Step();
            }
            game.RunUntil(() => !scenes.hasSplash);
            Assert.True(slide.Enabled);
        });

    /// <summary>
    /// Pausing in play notes the unfinished level before the game saves, so a game closed from the background loses a
    /// life when it next starts; a won level is finished, and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void ALevelLeftInTheBackgroundCostsALifeAtTheNextStartUnlessItWasWon(bool won, int livesAtNextStart)
    {
        using var device = new Device(new());
        device.Launch(game =>
        {
            game.SetUpPlayer(3);
            game.StartLevel(3);
            User.life.RestoreFully();
            if (won)
            {
                game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
                LevelScene.playDone = true;
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                game.WaitForWindow<LevelWinWindowController>();
            }
            game.Minimise();
            game.RunFor(1);
            game.Kill();
        });

        Assert.Equal(livesAtNextStart, device.Launch(static game => game.SkipTitle().life.count));
    }
}
