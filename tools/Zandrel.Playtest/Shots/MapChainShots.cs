namespace Zandrel.Playtest;

/// <summary>The map's entry: an alert left by the level before, and the map's lesson with its cat and lit button.</summary>
static class MapChainShots
{
    [Shot]
    static void MapAlert(GameDriver game, Album album)
    {
        game.SetUpPlayer(6);
        var locale = LocaleManager.instance;
        MapAlerts.instance.Add(locale.GetItem("level_desing_title"), locale.GetItem("level_desing"));
        game.ReachMap();
        game.WaitForWindow<InfoWindowController>();
        album.Take("map-alert");
    }

    [Shot]
    static void MapLesson(GameDriver game, Album album)
    {
        game.SetUpPlayer(2, pastTutorial: false);
        UserData.instance.tutorial.passedScenarios.AddRange([0, 1]);
        game.ReachMap();
        var bank = game.WaitForWindow<WindowBankController>();
        game.Click((Screen.IsPortrait ? bank.viewPortrait : bank.viewLandscape).closeBtn);
        game.RunUntil(static () => TutorialCatAnimationSlide.catOpened);
        game.RunFor(2);
        album.Take("map-lesson");
    }
}
