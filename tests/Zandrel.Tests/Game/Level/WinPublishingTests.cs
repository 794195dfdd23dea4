using Zandrel.Sandbox;

namespace Zandrel.Tests;

/// <summary>What a signed-in player's win tells the game server and the games service's leaderboard.</summary>
public class WinPublishingTests
{
    static UserData User => UserData.instance;

    static SandboxGameServices Services => (SandboxGameServices)Service.Get<IGameServices>();

    /// <summary>Wins a level of the main path with that score, and goes back to the map.</summary>
    static void Win(GameDriver game, int level, int score)
    {
        game.StartLevel(level);
        game.Level.AddScore(score);
        LevelScene.playDone = true;
        LevelScene.instance!.ShowPlayResults(hackedVictory: true);
        var window = game.WaitForWindow<LevelWinWindowController>();
        game.RunFor(2);
        game.Click(((LevelWinButtonsController)window.mainPartButtonsController!).closeBtn);
        game.WaitForScene<MapScene>();
    }

    /// <summary>
    /// A win offline waits in the queue for the server; the next win online takes it along, and the leaderboard hears
    /// of the first completion made online.
    /// </summary>
    [Fact]
    public void AWinOfflineReachesTheServerWithTheNextWinOnline() =>
        Launch(static game =>
        {
            FriendsTests.SignInWithFriends(game);
            var account = game.ServerAccount!;
            ServerAccount Stored() => game.Server.Accounts.Find(account.Network, account.SocialId)!;

            game.GoOffline();
            Win(game, level: 2, score: 800);
            Assert.Single(User.levelStatistics.levelsForSynchronize);
            Assert.False(Stored().Results.ContainsKey(2));

            game.GoOnline();
            Win(game, level: 3, score: 4000);
            game.RunUntil(static () => User.levelStatistics.levelsForSynchronize.Count == 0, description: "the sync");
            Assert.Equal((800, 4000), (Stored().Results[2].Points, Stored().Results[3].Points));
            game.RunFor(1);
            Assert.Equal(3, Services.Scores[Main.googleLeaderbordID]);
        });
}
