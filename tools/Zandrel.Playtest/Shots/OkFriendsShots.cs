using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>An OK player's friends standing by their levels on the map, with their faces.</summary>
static class OkFriendsShots
{
    [Shot]
    static void MapWithOkFriends(GameDriver game, Album album)
    {
        game.SetUpPlayer(level: 8);
        game.Click(game.ReachTitle().socialBtn);
        game.SignInThroughWindow(SandboxOk.KnownAccounts[0].FullName, withOk: true);
        game.WaitForScene<MapScene>();
        game.RunUntil(() => FriendsManager.AreFriendsLoaded && !WindowsManager.instance.IsLoadingShown);
        game.WaitForMapAtRest();
        // The greeting offers step aside for the friends.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(Key.Escape);
            game.RunFor(1);
        }
        album.Take("map-ok-friends");
    }
}
