namespace Zandrel.Playtest;

/// <summary>The map's navigator, open over the map, with a zone of every kind of score.</summary>
static class NavigatorShots
{
    [Shot]
    static void Navigator(GameDriver game, Album album)
    {
        game.SetUpPlayer(14);
        var user = UserData.instance;
        foreach (var (dot, stars) in new[] { (1, 3), (2, 3), (3, 2), (6, 3), (7, 2) })
            user.levelStatistics.GetStatistics(dot)!.bestStarCount = stars;

        // The game has fewer levels than zones yet, so the shot spreads them thinner to fill the list.
        var zones = ZoneLibrary.instance;
        foreach (var (zone, first) in new[] { (1, 1), (2, 5), (3, 9), (4, 13), (5, 17) })
            zones.GetItem(zone)!.levels = [.. Enumerable.Range(first, 4)];
        Controls.instance.zone_in_design = 6;

        game.ReachMap();
        game.WaitForMapAtRest();
        var navigator = MapUI.instance!.navigator;
        album.Take("navigator-closed");
        game.Click(navigator.tab);
        game.RunFor(0.5f);
        album.Take("navigator");
    }
}
