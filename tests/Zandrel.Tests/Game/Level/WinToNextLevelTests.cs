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
}
