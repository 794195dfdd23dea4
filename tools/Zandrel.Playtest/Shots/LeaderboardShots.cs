using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>The friends' top beside the level windows, the sign-in in its place for a guest, and a win's news.</summary>
static class LeaderboardShots
{
    /// <summary>Between the raccoon's and the panda's scores on the first level, so that the player stands third.</summary>
    const int BestOnFirstLevel = 1200;

    static void SignIn(GameDriver game)
    {
        game.SetUpPlayer(level: 2);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => FriendsManager.AreFriendsLoaded && !WindowsManager.instance.IsLoadingShown);
    }

    [Shot]
    static void StartLevelWithFriends(GameDriver game, Album album)
    {
        SignIn(game);
        var first = LevelLibrary.instance.GetItem(1)!;
        UserData.instance.levelStatistics.AddCompletionResult(first, BestOnFirstLevel);
        WindowsManager.instance.ShowStartLevel(first);
        var window = game.WaitForWindow<StartLevelWindowController>();
        game.RunUntil(() => window.hasPanel, description: "the friends' top");
        game.RunFor(1.5f);
        album.Take("start-level-friends");
    }

    [Shot]
    static void StartLevelForAGuest(GameDriver game, Album album)
    {
        game.SetUpPlayer(level: 2);
        game.ReachMap();
        WindowsManager.instance.ShowStartLevel(LevelLibrary.instance.GetItem(1)!);
        var window = game.WaitForWindow<StartLevelWindowController>();
        game.RunUntil(() => window.hasPanel, description: "the sign-in panel");
        game.RunFor(1.5f);
        album.Take("start-level-sign-in");
    }

    [Shot]
    static void LevelWinFirstPlace(GameDriver game, Album album) => WinAndTake(game, album, 1, 5000, "first-place");

    /// <summary>Just above the panda's score on the first level.</summary>
    [Shot]
    static void LevelWinScoreOutrun(GameDriver game, Album album) => WinAndTake(game, album, 1, 1200, "score-outrun");

    /// <summary>The second level, which the frog has not passed on the map yet.</summary>
    [Shot]
    static void LevelWinLevelOutrun(GameDriver game, Album album) => WinAndTake(game, album, 2, 900, "level-outrun");

    /// <summary>Signs in, wins the level with that score, and takes the window once the news about friends is in.</summary>
    static void WinAndTake(GameDriver game, Album album, int level, int score, string news)
    {
        SignIn(game);
        game.StartLevel(level);
        game.Level.AddScore(score);
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        var window = game.WaitForWindow<LevelWinWindowController>();
        var fading = Stage.Find<LevelWinFadingPartController>()!;
        game.RunUntil(() => window.hasPanel && fading.animationFade.Node.IsActiveInTree, description: "the news");
        game.RunFor(2.5f);
        album.Take("level-win-" + news);
    }
}
