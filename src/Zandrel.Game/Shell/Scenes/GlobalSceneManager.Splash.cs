namespace Zandrel.Game;

public sealed partial class GlobalSceneManager
{
    /// <summary>How long a scene keeps the splash up while it lays itself out anew, in seconds.</summary>
    public const float splashDuration = 1f;

    public const float splashFadeDuration = 0.2f;

    /// <summary>Shows minus hides. It is only a count: any one hide removes the splash.</summary>
    public int splashCount;

    Node? splash;

    public bool hasSplash => splash.IsAlive();

    public void ShowSplash()
    {
        splashCount++;
        if (!hasSplash)
            splash = PrefabHelper.InstantiatePrefab("Splash");
    }

    /// <summary>A switch has put the splash up and the new scene is not made yet: only the new scene may lift it.</summary>
    bool isLeavingScene;

    /// <summary>
    /// Lifts the splash, unless a switch is leaving a scene: then it stays up for the new scene to lift, whatever the old
    /// one still does in its last frames, such as a map that has only just placed its camera when it sends a new player
    /// on into the first lesson.
    /// </summary>
    public void HideSplash()
    {
        if (isLeavingScene)
            return;
        splashCount = Math.Max(splashCount - 1, 0);
        if (!splash.IsAlive())
            return;
        splash.Get<TweenAlpha>().PlayReverse();
        this.Invoke(splashFadeDuration, splash.Destroy);
    }
}
