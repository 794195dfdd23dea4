/*
 * Brings up the win and fail windows without playing a level through: a level is started, its
 * score is raised by hand, and the result is forced. The last shot goes on from each window by its
 * own button, to the next level's window and to the one for a player out of lives.
 */
namespace Zandrel.Playtest;

/// <summary>The windows that end a level.</summary>
static class ResultShots
{
    const string Board = """
        dot 14
        moves 20
        stars 2000 6000 18000
        goal gems 30 red, 8 blue
        goal matches 2 bomb
        goal specials 2 red bomb, 1 blue line-down
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        . . . . . . . .
        """;

    [Shot]
    static void LevelWin(GameDriver game, Album album)
    {
        game.StartLevel(Board);
        // 7240 passes the star marks of 2000 and 6000 but not 18000.
        game.Level.AddScore(7240);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        game.RunFor(0.8f);
        album.Take("level-win-stars-flying");
        game.RunFor(2);
        album.Take("level-win");
    }

    [Shot]
    static void LevelFail(GameDriver game, Album album)
    {
        game.StartLevel(Board);
        game.Level.AddScore(2500);
        // The fail window is opened directly here, so the level is marked as done by hand first.
        LevelScene.playDone = true;
        WindowsManager.instance.ShowLevelFail(game.Level);
        game.RunFor(2);
        album.Take("level-fail");
    }

    /// <summary>The windows that a result window leads to without leaving the level.</summary>
    [Shot]
    static void LevelResultOnward(GameDriver game, Album album)
    {
        game.StartLevel(1);
        game.Level.AddScore(game.Level.levelLib.gradingPoints[0]);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        var win = game.WaitForWindow<LevelWinWindowController>();
        game.RunFor(2);
        game.Click(((LevelWinButtonsController)win.mainPartButtonsController!).nextLevelBtn);
        game.WaitForWindow<StartLevelWindowController>();
        game.RunFor(1);
        album.Take("level-win-next");

        game.StartLevel(Board);
        var life = UserData.instance.life;
        // ChangeCount takes a difference, not a total: with 5 lives, 1 - 5 = -4 leaves one. From
        // there the replay button leads to the window for no lives.
        life.ChangeCount(1 - life.count);
        LevelScene.playDone = true;
        WindowsManager.instance.ShowLevelFail(game.Level);
        var fail = game.WaitForWindow<LevelFailWindowController>();
        game.RunFor(2);
        game.Click(fail.replayBtn);
        game.WaitForWindow<NoLivesWindowController>();
        game.RunFor(1);
        album.Take("level-fail-no-lives");
    }
}
