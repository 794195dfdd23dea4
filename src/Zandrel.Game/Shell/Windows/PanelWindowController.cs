/*
 * Slides the content in after the first layout and again after each turn of the screen, keeping it
 * transparent until the splash time has passed. AnimateForExit plays the same tweens backwards and
 * then closes the window.
 */
namespace Zandrel.Game;

/// <summary>A two-layout window whose content panels slide in and out by themselves.</summary>
public abstract class PanelWindowController : OrientableWindowController
{
    public const float ANIMATION_DURATION = 0.25f;

    public required TweenPosition[] animatorsList;
    public required Panel changebaleObjectsPanel;

    /// <summary>A panel window always animates out, whatever is asked.</summary>
    public override void Close(bool forced = false, bool needHide = true) => base.Close(forced: false, needHide: true);

    public void AnimateForExit()
    {
        // Close cuts off input too, but runs only after the slide, so it is done here at once.
        Node.Find<Panel>()?.TakesInput = false;
        foreach (var animator in animatorsList)
            animator.PlayReverse();
        this.Invoke(ANIMATION_DURATION, () => Close());
    }

    protected override void OnOrientationChanged()
    {
        base.OnOrientationChanged();
        StartTask(SlidePanelsIn());
    }

    protected override void OnDestroy() => WindowsManager.instance.HideLoading();

    IEnumerator<Wait> SlidePanelsIn()
    {
        changebaleObjectsPanel.Alpha = 0;
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);
        foreach (var animator in animatorsList)
            animator.Restart();
        // Shown only once the tweens have restarted, so the panels are not seen in their old
        // places.
        changebaleObjectsPanel.Alpha = 1;
    }
}
