/*
 * Checks which buttons the hero leaps over when the map opens, from the level stored in
 * iLastLevelOpenedFromMap up to the furthest one it may reach. Each test sets that stored level
 * and the player's progress before the map appears, then has WatchTheLeaps record the buttons
 * frame by frame. The recorded list includes the button the hero starts from, so it is one longer
 * than the number of leaps.
 */
namespace Zandrel.Tests;

public class LeapfrogTests
{
    static UserData User => UserData.instance;

    /// <summary>The buttons that the hero stood on, in order, until it came to rest on the last.</summary>
    static List<int> WatchTheLeaps(GameDriver game)
    {
        var map = game.WaitForScene<MapScene>();
        var hero = map.currentLevelLabel;
        var leap = hero.Get<Ballistics>();
        List<int> stood = [];
        game.RunUntil(() =>
        {
            // A leap leaves in the frame it starts, so the hero shows where it took off from only by that.
            var standing = leap.IsFlying ? leap.startPos.AsVector2() : hero.XY;
            // Positions are compared exactly, so a hero that is on no button adds nothing. A
            // button is seen for many frames but recorded once, as it must differ from the last
            // one; on the empty list that last one is 0, so the first button is added.
            if (
                map.simplePillows.Find(pillow => pillow.Node.XY == standing) is { } under
                && stood.LastOrDefault() != under.level.dotID
            )
                stood.Add(under.level.dotID);
            // The closing clip ends the watch, after the button under the hero in this frame has
            // been recorded.
            return hero.FindBelow<MapClipAnimator>()!.Current == "leap_finish";
        });
        return stood;
    }

    [Fact]
    public void AfterAWinTheHeroLeapsToTheLevelThatOpened() =>
        Launch(static game =>
        {
            game.SetUpPlayer(3);
            User.iLastLevelOpenedFromMap = 3;
            game.StartLevel(3);
            // The score that earns the first star.
            game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
            LevelScene.instance!.ShowPlayResults(hackedVictory: true);
            game.WaitForWindow<LevelWinWindowController>().Close(forced: true);

            Assert.Equal([3, 4], WatchTheLeaps(game));
            // The stored level moves along with the hero, which is why the next visit has nothing
            // to leap over.
            Assert.Equal(4, User.iLastLevelOpenedFromMap);

            // The next time the hero is already there.
            GlobalSceneManager.instance.ShowMap();
            var map = game.WaitForMapAtRest();
            Assert.Equal(game.ButtonOf(4).Node.XY, map.currentLevelLabel.XY);
        });

    [Fact]
    public void TheHeroLeapsAtMostFiveLevels() =>
        Launch(static game =>
        {
            game.SetUpPlayer(13);
            User.iLastLevelOpenedFromMap = 5;
            game.ReachMap();

            // From 5 to 13 would be eight leaps. Only the last five are made, so the hero starts
            // at 13 - 5 = 8.
            Assert.Equal([8, 9, 10, 11, 12, 13], WatchTheLeaps(game));
        });

    [Fact]
    public void DuringTheMapLessonTheHeroSetsOffOnceTheMapIsLaidOut() =>
        Launch(static game =>
        {
            game.SetUpPlayer(9);
            User.iLastLevelOpenedFromMap = 6;
            TutorialController.instance.NotEndedScenario = TutorialController.MapScenarioId;
            game.ReachMap();

            Assert.Equal([6, 7, 8, 9], WatchTheLeaps(game));
            // Single fails on a repeated entry as well as on a missing one, so each of these two
            // messages must be logged exactly once.
            Assert.Single(
                game.Logged,
                static entry => entry.Message.StartsWith("levelid = ", StringComparison.Ordinal)
            );
            Assert.Single(
                game.Logged,
                static entry => entry.Message.StartsWith("=--ScrollToLevel", StringComparison.Ordinal)
            );
        });

    [Fact]
    public void TheLeapsEndOnTheLastLevelThatIsOutEvenWhenTheNextIsWon() =>
        Launch(static game =>
        {
            game.SetUpPlayer(8);
            Controls.instance.level_design = 6;
            User.iLastLevelOpenedFromMap = 3;
            game.ReachMap();

            // The player has reached level 8, but levels from 6 on are in design, so 5 is the last
            // stop.
            Assert.Equal([3, 4, 5], WatchTheLeaps(game));
            // Another second shows that the hero stays there and does not set off again.
            game.RunFor(1);
            Assert.Equal(game.ButtonOf(5).Node.XY, game.Map.currentLevelLabel.XY);
        });
}
