using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>
/// The gift mailbox of a player signed in to VK, with the letters that the sandbox's friends write to a new player and
/// the game's own gift; then an empty one.
/// </summary>
static class MailboxShots
{
    [Shot]
    static void Mailbox(GameDriver game, Album album)
    {
        game.SetUpPlayer(level: 3);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        game.RunFor(1);
        GlobalSceneManager.instance.ShowPresents();
        game.WaitForScene<PresentsScene>();
        game.RunUntil(() => !GlobalSceneManager.instance.hasSplash);
        // The friends' faces come from the content host.
        game.RunFor(2);
        album.Take("mailbox");

        var list = Stage.FindAll<PresentsUI>().Single().scrollView;
        list.ScrollFraction = 1;
        game.RunFor(0.5f);
        album.Take("mailbox-end");

        foreach (var entry in Stage.FindAll<PresentsItemController>())
            entry.ActiveButtons.Cancel();
        game.RunFor(1.5f);
        album.Take("mailbox-empty");
    }
}
