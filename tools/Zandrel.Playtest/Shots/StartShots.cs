/*
 * Drives the game through its opening screens, each scene in a launch of its own. StartFirstRun
 * names a picture at every stop, while the other scenes only bring the game to a state and return,
 * so that the shot runner photographs the end under the scene's name. Those scenes must finish
 * with the wanted screen still standing.
 */
namespace Zandrel.Playtest;

/// <summary>The way from the first frame to the map.</summary>
static class StartShots
{
    [Shot]
    static void StartFirstRun(GameDriver game, Album album)
    {
        game.Click(Take<PrivacyWindowController>(game, album, "start-consent").cancelBtn);
        game.Click(Take<InfoWindowController>(game, album, "start-consent-refused").okBtn);
        // Refusing leads back to the consent window, which start-consent already shows, so it is
        // only accepted here.
        game.Click(game.WaitForWindow<PrivacyWindowController>().okBtn);
        game.Step(2);
        album.Take("start-loading");

        var title = game.ReachTitle();
        album.Take("start-title");

        game.Click(title.playBtn);
        game.WaitFor<SplashController>();
        game.Step(2);
        album.Take("start-splash");
    }

    [Shot]
    static void StartUpdate(GameDriver game, Album album)
    {
        game.Switch(switches => switches with { RequiredVersion = "99.0.0" });
        game.WaitForWindow<InfoWindowController>();
    }

    [Shot]
    static void StartTechnicalWorks(GameDriver game, Album album)
    {
        game.WaitForWindow<PrivacyWindowController>();
        Controls.instance.technicalWorks = true;
        game.FinishLoading();
        game.WaitForWindow<AlertWindowController>();
    }

    [Shot]
    static void StartCloudChoice(GameDriver game, Album album)
    {
        game.ReachTitle();
        WindowsManager.instance.ShowCloudProgress(["1", "300"], ["47", "12850"]);
        game.WaitForWindow<CloudWindowController>();
    }

    [Shot]
    static void StartSpinner(GameDriver game, Album album)
    {
        game.ReachTitle();
        WindowsManager.instance.ShowLoading();
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Waits for the window before the picture is taken, then hands it back so that the caller can
    /// click its buttons.
    /// </summary>
    static T Take<T>(GameDriver game, Album album, string name)
        where T : WindowController
    {
        var window = game.WaitForWindow<T>();
        album.Take(name);
        return window;
    }
}
