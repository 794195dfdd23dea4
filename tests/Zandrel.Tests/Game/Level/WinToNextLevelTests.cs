namespace Zandrel.Tests;

public class WinToNextLevelTests
{
    /// <summary>The time from the win window's start to the last of three stars landing.</summary>
    const float StarsLandWithin = 1.35f;

    static int LandedStars(LevelWinWindowController window) =>
        window._starsController.starsList.Count(static star =>
            star.ghostStarSprite!.Node.IsActiveInTree && star.ghostStarSprite.Node.Scale == Vector2.One
        );

    /// <summary>
    /// A win played out to its end by a last swap, as a player makes it: by the time its stars have flown in, the
    /// window shows as many as the record keeps and the map's button then shows.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayedOutWinShowsTheStarsThatTheRecordAndTheMapKeep(int stars) =>
        Launch(game =>
        {
            game.StartLevel(3);
            game.RunFor(3);
            game.Level.AddScore(game.Level.levelLib.gradingPoints[stars - 1]);
            game.Level.DecrementTurnCount(game.MovesLeft - 1);
            var move = Sight.Of(game.Level).Moves(new Random(1)).First();
            game.Drag(game.PixelOfCell(move.From), game.PixelOfCell(move.To));

            game.RunUntil(() => game.TopWindow is LevelWinWindowController, limitSeconds: 30);
            var window = (LevelWinWindowController)game.TopWindow!;
            game.RunFor(StarsLandWithin);
            var level = game.Level;
            var record = UserData.instance.levelStatistics.GetStatistics(level.levelLib.id)!;
            Assert.Equal(
                (stars, stars, stars),
                (level.levelLib.GetCompleteStarsCount(level.score), record.bestStarCount, LandedStars(window))
            );

            game.Click(((LevelWinButtonsController)window.mainPartButtonsController!).closeBtn);
            game.WaitForMapAtRest();
            Assert.Equal(stars, game.ButtonOf(3).BestStarLevel);
        });

    /// <summary>
    /// The next level's start window opens over the won level's meadow, cleared of its board: the curtain then only
    /// veils the daylit backdrop, in either orientation and after a turn, while over the board before and over the
    /// map after it dims as ever.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextLevelsStartWindowOnlyVeilsTheMeadow(bool portrait) =>
        Launch(
            static game =>
            {
                game.StartLevel(2);
                game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
                LevelScene.instance!.ShowPlayResults(hackedVictory: true);
                var win = game.WaitForWindow<LevelWinWindowController>();
                game.RunFor(2);
                Assert.InRange(Veiled(), 0, 0.55f);

                game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
                var start = game.WaitForWindow<StartLevelWindowController>();
                game.RunFor(1);
                Assert.InRange(Veiled(), 0.7f, 1);
                game.TurnWindow();
                game.RunFor(2);
                Assert.InRange(Veiled(), 0.7f, 1);

                game.Click(game.WaitForWindow<StartLevelWindowController>().buttonsController.closeBtn);
                game.WaitForMapAtRest();
                WindowsManager.instance.ShowStartLevel(LevelLibrary.instance[3]);
                game.WaitForWindow<StartLevelWindowController>();
                game.RunFor(1);
                Assert.Equal(Palette.Curtain, WindowsManager.instance.Curtain!.Get<ColorFill>().Color);
            },
            new() { Portrait = portrait }
        );

    /// <summary>How bright the screen's top left corner is under the curtain, against how it is without.</summary>
    static float Veiled()
    {
        var corner = new Vector2(24, Screen.Height - 24);
        var curtain = WindowsManager.instance.Curtain!;
        using var under = DrawnScreen.Take();
        curtain.SetActive(false);
        using var bare = DrawnScreen.Take();
        curtain.SetActive(true);
        return under.Brightness(corner, 8) / bare.Brightness(corner, 8);
    }
}
