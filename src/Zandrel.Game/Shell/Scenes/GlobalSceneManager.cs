namespace Zandrel.Game;

// TODO: the scene switcher.
public sealed partial class GlobalSceneManager : Component
{
    public static GlobalSceneManager instance = null!;

    /// <summary>The first loading is still running.</summary>
    public bool isLoad = true;

    public delegate void ScreenOrientationChangeDelegate(ScreenOrientation newOrientation);

    public event ScreenOrientationChangeDelegate? onScreenOrientationChange
    {
        add { }
        remove { }
    }

    public void ShowMapAccordingToContext(int toLevel) { }

    protected override void OnCreate() => instance = this;
}
