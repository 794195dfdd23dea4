using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>An OK player's friends standing by their levels on the map, with their faces.</summary>
static class OkFriendsShots
{
    [Shot]
    static void MapWithOkFriends(GameDriver game, Album album)
    {
        FriendsShots.ReachMapWithFriends(game, SandboxOk.KnownAccounts[0], withOk: true);
        album.Take("map-ok-friends");
    }
}
