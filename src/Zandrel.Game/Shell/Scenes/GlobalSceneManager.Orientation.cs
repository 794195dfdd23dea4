/*
 * Notices when the screen turns and tells listeners once it has settled. WatchOrientation hides
 * tutorials and open windows and records the new orientation, and after a delay
 * AnnounceOrientation brings the windows back and raises the event.
 */
namespace Zandrel.Game;

public sealed partial class GlobalSceneManager
{
    /// <summary>The frames that the screens get to settle after a turn, before anyone is told of it.</summary>
    const int SettleFrames = 10;

    public delegate void ScreenOrientationChangeDelegate(ScreenOrientation orientation);

    public ScreenOrientation screenOrientation;

    public event ScreenOrientationChangeDelegate? onScreenOrientationChange;

    static void HideTutorialWhileTurning()
    {
        if (Stage.FindTagged("CatTutorial") is { Children: [var cat, ..] })
            cat.SetActive(false);
        if (TutorialCatAnimationSlide.catOpened)
            MapUI.instance?.TryHideCatOnAWhile();
        Stage.FindAllTagged("BoostTutorial").ForEach(node => node.SetActive(false));
        Main.instance.StartTask(TutorialController.instance.UpdateTutorialBoost());
    }

    void RestoreOrientation()
    {
        if (SettingsManager.IsOrientationLocked())
            Screen.Orientation = SettingsManager.GetScreenOrientationFromSave();
        screenOrientation = Screen.Orientation;
    }

    void WatchOrientation()
    {
        // While locked, the recorded value is not updated either, so a difference that still
        // stands is acted on after unlocking.
        if (Screen.Orientation == screenOrientation || SettingsManager.IsOrientationLocked())
            return;

        HideTutorialWhileTurning();
        WindowsManager.instance.HideAllOpened();
        // Recorded before the wait, so the next frame sees no difference and does not start a
        // second announcement.
        screenOrientation = Screen.Orientation;
        this.InvokeAfterWaitFrame(AnnounceOrientation, SettleFrames - 1);
    }

    void AnnounceOrientation()
    {
        // Comes before the listener check, so the windows return even when nobody listens.
        WindowsManager.instance.ShowLastOpened();
        if (onScreenOrientationChange is null)
            return;
        Log.Warning("update orientation " + screenOrientation);
        onScreenOrientationChange(screenOrientation);
    }
}
