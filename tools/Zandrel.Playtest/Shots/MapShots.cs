namespace Zandrel.Playtest;

/// <summary>The map: at the player's level, at its top, and with the hero in the middle of a leap.</summary>
static class MapShots
{
    [Shot]
    static void Map(GameDriver game, Album album)
    {
        game.SetUpPlayer(8);
        var user = UserData.instance;
        foreach (var (dot, stars) in new[] { (1, 3), (2, 2), (3, 3), (5, 2) })
            user.levelStatistics.GetStatistics(dot)!.bestStarCount = stars;
        user.iLastLevelOpenedFromMap = 8;
        game.ReachMap();
        game.WaitForMapAtRest();
        album.Take("map");

        game.Map.MoveCamera(game.Map.maxY);
        game.RunFor(0.5f);
        album.Take("map-top");
    }

    [Shot]
    static void Leap(GameDriver game, Album album)
    {
        game.SetUpPlayer(6);
        UserData.instance.iLastLevelOpenedFromMap = 3;
        game.ReachMap();
        game.RunFor(0.9f);
        album.Take("map-leap");
    }
}
