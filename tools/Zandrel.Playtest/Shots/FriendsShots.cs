using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>A VK player's friends standing by their levels on the map, and the window that blocks asking them.</summary>
static class FriendsShots
{
    [Shot]
    static void MapWithFriends(GameDriver game, Album album)
    {
        game.SetUpPlayer(level: 8);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxVk.KnownAccounts[0].FullName);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => FriendsManager.AreFriendsLoaded && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        // The greeting offers step aside for the friends.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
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
}
