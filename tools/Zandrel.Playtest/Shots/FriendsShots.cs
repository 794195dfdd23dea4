using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>A VK player's friends standing by their levels on the map, and the window that blocks asking them.</summary>
static class FriendsShots
{
    [Shot]
    static void MapWithFriends(GameDriver game, Album album)
    {
        ReachMapWithFriends(game, SandboxVk.KnownAccounts[0], withOk: false);
        album.Take("map-friends");

        UserData.instance.ViralityLastSend = QBExtension.GetLocalTimestamp() - 3600;
        WindowsManager.instance.ShowBlockVirality(
            LocaleManager.instance.GetItem("window-virality-block-title"),
            LocaleManager.instance.GetItem("window-virality-block-description")
        );
        game.WaitForWindow<ViralityBlockWindowController>();
        game.RunFor(1);
        album.Take("virality-block");
    }

    /// <summary>Signs the account in and waits on the map until its friends stand by their levels.</summary>
    internal static void ReachMapWithFriends(GameDriver game, SocialAccount account, bool withOk)
    {
        game.SetUpPlayer(level: 8);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(account.FullName, withOk);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => FriendsManager.AreFriendsLoaded && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        // The greeting offers step aside for the friends.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
    }
}
