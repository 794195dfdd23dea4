namespace Zandrel.Game;

/// <summary>
/// A component that can keep its widget clear of the screen's notch. It acts only when it is told of an orientation,
/// and then two frame ends later, when the screen has settled.
/// </summary>
public abstract class SafeAreaLayout : Component
{
    public bool portrait;
    public bool portraitUpsideDown;

    /// <summary>Fit to be a handler of <see cref="GlobalSceneManager.onScreenOrientationChange"/>.</summary>
    public abstract void UpdateOrientation(ScreenOrientation newOrientation);

    /// <summary>Whole pixels; a half goes to the even neighbour.</summary>
    protected static int Round(float inset) => (int)MathF.Round(inset);

    protected static IEnumerator<Wait> WhenSettled(Action change)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        change();
    }

    protected override void OnDestroy()
    {
        if (GlobalSceneManager.instance.IsAlive())
            GlobalSceneManager.instance.onScreenOrientationChange -= UpdateOrientation;
    }
}
