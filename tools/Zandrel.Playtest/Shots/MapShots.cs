namespace Zandrel.Playtest;

/// <summary>The map: at the player's level, at its top, with the hero in the middle of a leap, and the kitten's run.</summary>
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

    /// <summary>The HUD with much of it out: lives refilling, gifts waiting, the social goal, the way to the next map.</summary>
    [Shot]
    static void MapHud(GameDriver game, Album album)
    {
        game.SetUpPlayer(9);
        var user = UserData.instance;
        user.zododudedarActive = true;
        game.ReachMap();
        game.WaitForMapAtRest();
        user.life.ChangeCount(-3);
        var hud = MapUI.instance!;
        hud.SetActiveMailIndicator(true);
        game.RunFor(1.5f);
        album.Take("map-hud");

        // The next map is not out yet; the button that leads there is.
        game.Map.canShowNextMap = true;
        game.Map.MoveCamera(game.Map.maxY);
        game.RunFor(1);
        album.Take("map-hud-next");

        user.buffs[BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR] = new(QBExtension.GetTimestamp(), 3600);
        hud.UpdateLifeTime();
        game.RunFor(0.5f);
        album.Take("map-hud-endless-hour");
    }

    /// <summary>Every button of the HUD out at once, those of the ads and the offers too, which the sandbox lacks.</summary>
    [Shot]
    static void MapHudFull(GameDriver game, Album album)
    {
        game.SetUpPlayer(9);
        // The offer's button, without the offer's window over the map.
        OrvanneOfferManager.Instance.needShowOnMap = false;
        game.ReachMap();
        game.WaitForMapAtRest();
        var hud = MapUI.instance!;
        hud.SetActiveMailIndicator(true);
        hud.videoAdvBtn!.Node.SetActive(true);
        hud._supersaleButton!.SetActive(true);
        hud.zododudedarBtn.Node.SetActive(true);
        game.RunFor(1.5f);
        album.Take("map-hud-full");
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

    [Shot]
    static void Kitten(GameDriver game, Album album)
    {
        game.SetUpPlayer(10);
        CatchMeLibrary.instance[CatchMeLibrary.SettingsId].level_min = 5;
        UserData.instance.catchMe.ResetChase();
        UserData.instance.iLastLevelOpenedFromMap = 10;
        game.ReachMap();
        game.RunUntil(static () => CatchMeManager.Instance.IsRunning);
        game.RunFor(1.5f);
        album.Take("map-kitten");

        game.RunUntil(static () => !CatchMeManager.Instance.IsRunning);
        game.Map.MoveCamera(game.Map.kitten!.Node.Y - game.MapCamera.Y);
        game.RunFor(0.5f);
        album.Take("map-kitten-hint");
    }
}
