/*
 * Routes Back by what is open and which scene is up. An open window gets OnBack, except in the
 * start scene or under the loading overlay, where the key does nothing. With no window open,
 * LeaveScene chooses by scene.
 */
namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>What Back does: it closes the top window, or with none open leads one step toward the exit.</summary>
    public void CloseCurrentWindow()
    {
        if (HasNoOpenWindows())
            LeaveScene();
        else if (!GlobalSceneManager.instance.IsStartScene() && !IsLoadingShown)
            CloseTopWindow();
    }

    /// <summary>
    /// Confirming minimises the app and does not end it; a failure is only logged.
    /// </summary>
    static void MoveToBackIfConfirmed(bool isConfirmed)
    {
        try
        {
            if (isConfirmed)
                App.Window.Minimise();
        }
        catch (Exception exception)
        {
            Log.Warning("aplication quit error " + exception.Message);
        }
    }

    void LeaveScene()
    {
        var scenes = GlobalSceneManager.instance;
        // A zone with isAdvertasing false asks before leaving, while one with it true falls to the
        // next branch and returns to the map.
        if (scenes.IsMapScene() && MapScene.currentZone is { isAdvertasing: false })
            ShowConfirm(
                LocaleManager.instance.GetItem("window-quit-the-game-title"),
                LocaleManager.instance.GetItem("exit-game"),
                MoveToBackIfConfirmed
            );
        else if (scenes.IsMapScene() && MapScene.currentZone is not null)
            scenes.ShowMap();
        else if (scenes.IsMarketScene() || scenes.IsPresentsScene())
            scenes.ShowMapAccordingToContext();
    }

    void CloseTopWindow()
    {
        openedWindows[^1].OnBack();
        // Cleared whichever window was on top.
        LevelScene.shownQuitConfirm = false;
    }
}
