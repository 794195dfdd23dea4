/*
 * Plays one daily-limit case from the server's side to the player's screen. Two asks for a life
 * are put in the player's server account before the game signs in, so they come in as mail. The
 * test then accepts them one after the other, and after each click it compares the player's own
 * count with the letters in the friend's server account.
 */
namespace Zandrel.Tests;

/// <summary>The lives sent to friends count towards the day's limit, which then holds back the next one.</summary>
public class DailyRequestLimitTests
{
    const int AskLife = 1;

    static UserData User => UserData.instance;

    static SocialAccount Player => SandboxVk.KnownAccounts[0];

    static SocialAccount Friend => SandboxVk.KnownAccounts[1];

    /// <summary>
    /// Looks the account up anew on each call, so the letter checks after each click read the
    /// server's state at that moment.
    /// </summary>
    static ServerAccount OnServer(SocialAccount account) => SandboxHost.Server.Accounts.FindOrCreate("vk", account.Id);

    [Fact]
    public void ALifeSentBackCountsAndTheLimitHoldsTheNextOne() =>
        Launch(static game =>
        {
            OnServer(Friend);
            SandboxHost.Server.Accounts.Change(
                OnServer(Player),
                static player =>
                {
                    // Two asks are the least that show both sides: one to spend the limit, one to
                    // be refused.
                    for (var letter = 0; letter < 2; letter++)
                        player.Receive(Friend.Id, AskLife, PresentsItemController.ACTION_ASK, GameServer.Now);
                }
            );
            game.SetUpPlayer(level: 3);
            game.Click(game.ReachTitle().socialBtn);
            game.SignInThroughWindow(Player.FullName);
            game.WaitForScene<MapScene>();
            SocialGoalTests.SettleOnTheMap(game);
            // Set before any ask is accepted: at count 0 the first passes, at count 1 the second
            // meets the limit.
            Controls.instance.sendRequestLimit = 1;
            Assert.Equal(0, User.sendRequestCount);
            game.RunUntil(static () => MapUI.instance!.mailBtnIndicator.IsActiveInTree, description: "the mail light");
            game.Click(MapUI.instance!.mailBtn);
            game.WaitForScene<PresentsScene>();
            game.RunUntil(static () => !GlobalSceneManager.instance.hasSplash, description: "the splash to lift");
            game.RunFor(0.5f);
            // The sandbox's own friends write to a new player too; these are the two asks from the other account.
            var asks = Stage
                .FindAll<PresentsItemController>()
                .Where(static entry => entry.friend_id == Friend.Id)
                .ToList();
            Assert.Equal(2, asks.Count);

            game.Click(asks[0].ActiveButtons.acceptButton);
            game.RunFor(0.5f);
            Assert.Equal(1, User.sendRequestCount);
            Assert.Single(OnServer(Friend).Letters);

            // The day's one request is spent: the second ask waits for tomorrow.
            game.Click(asks[1].ActiveButtons.acceptButton);
            var limit = game.WaitForWindow<InfoWindowController>();
            Assert.Equal(LocaleManager.instance.GetItem("request-daily-limit-title"), limit.titleLabel.Text);
            Assert.Equal(1, User.sendRequestCount);
            // Still the one letter from the first ask: the refused click added nothing on the
            // server.
            Assert.Single(OnServer(Friend).Letters);
        });
}
