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

    public void HideSplash()
    {
        splashCount = Math.Max(splashCount - 1, 0);
        if (!splash.IsAlive())
            return;
        splash.Get<TweenAlpha>().PlayReverse();
        this.Invoke(splashFadeDuration, splash.Destroy);
    }
}
