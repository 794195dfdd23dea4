using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>The social goal's window as a guest sees it, and signed in with both tasks done and the coins to take.</summary>
static class SocialGoalShots
{
    [Shot]
    static void SocialGoal(GameDriver game, Album album)
    {
        game.SetUpPlayer(5);
        game.ReachMap();
        game.RunUntil(static () => MapUI.callChain is null);
        game.RunFor(1);
        album.Take("social-goal-button");

        game.Click(MapUI.instance!.zododudedarBtn);
        game.WaitForWindow<ZododudedarWindowController>();
        game.RunFor(1);
        album.Take("social-goal");
    }

    [Shot]
    static void SocialGoalDone(GameDriver game, Album album)
    {
        game.SetUpPlayer(5);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxVk.KnownAccounts[1].FullName);
        game.WaitForScene<MapScene>();
        // The map of the account greets it with windows of its own; each is closed as it comes.
        while (MapUI.callChain is not null)
        {
            game.RunUntil(static () => MapUI.callChain is null || WindowsManager.instance.OpenedWindows.Count > 0);
            if (WindowsManager.instance.OpenedWindows.Count > 0)
                game.Tap(Key.Escape);
            game.RunFor(1);
        }
        game.RunFor(1);
        album.Take("social-goal-signed-in");

        UserData.instance.shareFriendsDone = true;
        WindowsManager.instance.ShowZododudedar(null);
        game.WaitForWindow<ZododudedarWindowController>();
        game.RunFor(1);
        album.Take("social-goal-done");
    }
}
