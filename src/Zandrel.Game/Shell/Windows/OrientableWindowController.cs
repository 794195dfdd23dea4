/*
 * Compares the screen's orientation with the last one applied on every frame. When they differ, it
 * switches the layout node and the background's aspect rule, runs OnOrientationChanged and has the
 * window centred again. The first frame takes the same path, and later turns also hide the window
 * for a second.
 */
namespace Zandrel.Game;

/// <summary>A window with one layout for landscape and another for portrait.</summary>
public abstract class OrientableWindowController : WindowController
{
    public UiTexture? orientableBackground;
    public required Node uiLandscape;
    public required Node uiPortrait;

    protected ScreenOrientation orientationCurrent;

    bool isAlreadyOpened;

    public void UpdateOrientation()
    {
        if (Screen.Orientation == orientationCurrent)
            return;

        orientationCurrent = Screen.Orientation;
        uiLandscape.SetActive(!Screen.IsPortrait);
        uiPortrait.SetActive(Screen.IsPortrait);
        if (Screen.IsPortrait)
            SetBackgroundForPortrait();
        else
            SetBackgroundForLandscape();
        OnOrientationChanged();
        Reposition();
    }

    public void SetBackgroundForLandscape() => orientableBackground?.AspectRule = AspectRule.BasedOnWidth;

    public void SetBackgroundForPortrait() => orientableBackground?.AspectRule = AspectRule.BasedOnHeight;

    /// <summary>Runs on the first frame, and after every turn of the screen.</summary>
    protected virtual void OnOrientationChanged()
    {
        // The first call only sets the flag, so the hiding does not interfere with the window's
        // opening.
        if (isAlreadyOpened && !isHideByAnotherWindow)
            StartTask(HideForOneSecondCoroutine());
        isAlreadyOpened = true;
    }

    protected virtual IEnumerator<Wait> HideForOneSecondCoroutine()
    {
        Hide();
        yield return Wait.Seconds(1);
        // Another window may have covered this one during the second, and then it must stay
        // hidden.
        if (!isHideByAnotherWindow)
            Show();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Unknown makes the comparison in UpdateOrientation fail, which forces the first layout.
        orientationCurrent = ScreenOrientation.Unknown;
        UpdateOrientation();
    }

    protected override void OnFrame() => UpdateOrientation();
}
