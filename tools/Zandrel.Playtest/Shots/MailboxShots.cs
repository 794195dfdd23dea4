using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>The gift mailbox of a player signed in to VK: friends' letters and the game's own gift, then an empty one.</summary>
static class MailboxShots
{
    [Shot]
    static void Mailbox(GameDriver game, Album album)
    {
        var player = SandboxVk.KnownAccounts[0];
        var accounts = SandboxHost.Server.Accounts;
        accounts.Change(
            accounts.FindOrCreate("vk", player.Id),
            account =>
            {
                account.Receive(SandboxVk.KnownAccounts[1].Id, 1, "ask", GameServer.Now);
                account.Receive(SandboxVk.KnownAccounts[1].Id, 20, "give", GameServer.Now - 3600);
                account.Receive(PresentsUI.SYSTEM_USER, 2, "give", GameServer.Now - 7200);
            }
        );
        game.SetUpPlayer(level: 3);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(player.FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => SettingsManager.IsSynchronized() && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        game.RunFor(1);
        // The friend as the friends' list knows them, with a name to show.
        var friend = SandboxVk.KnownAccounts[1];
        FriendsManager.friendsList.Add(
            new BaseFriendData
            {
                SocialId = friend.Id,
                FirstName = friend.FirstName,
                LastName = friend.LastName,
            }
        );
        GlobalSceneManager.instance.ShowPresents();
        game.WaitForScene<PresentsScene>();
        game.RunUntil(() => !GlobalSceneManager.instance.hasSplash);
        game.RunFor(1);
        album.Take("mailbox");

        foreach (var entry in Stage.FindAll<PresentsItemController>())
            entry.ActiveButtons.Cancel();
        game.RunFor(1.5f);
        album.Take("mailbox-empty");
    }
}
