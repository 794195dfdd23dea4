namespace Zandrel.Game;

// The hero's leaps to a newly opened level, and his step aside while another Zandrel stands on the screen.
public sealed partial class MapScene
{
    /// <summary>Lets the player see the map before the hero sets off.</summary>
    public float leapFrogDelay = 0.5f;

    IEnumerator<Wait> StartLeapfrogAfterDelay()
    {
        yield return Wait.Seconds(leapFrogDelay);
        StartLeapfroging();
    }

    public void StartLeapfroging()
    {
        var leapfrog = new MapLeapfrog(this);
        leapfrog.FormPositionsForLeaps();
        leapfrog.StartLeapfrog(currentLevelLabel.Get<Ballistics>());
    }

    /// <summary>
    /// Zandrel shows once at a time: while the lesson's cat is in, or a window with a Zandrel of its own is open over
    /// the map, the hero keeps out of sight, and he is back on his level as the other one goes.
    /// </summary>
    void KeepOneZandrel()
    {
        var shown = !TutorialCatAnimationSlide.catOpened && !IsAZandrelInAWindow();
        if (IsHeroShown != shown)
            HeroFigure.Scale = shown ? Vector2.One : Vector2.Zero;
    }

    /// <summary>
    /// Whether the hero is drawn. Out of sight he is shrunk to nothing rather than switched off, so that his leaps and
    /// his clip go on and he is back where they have brought him.
    /// </summary>
    public bool IsHeroShown => HeroFigure.Scale != Vector2.Zero;

    Node HeroFigure => heroFigure ??= currentLevelLabel.Child("Body");
    Node? heroFigure;

    /// <summary>
    /// Looks through the windows for their cats again only when one opens or goes, so that the map makes nothing at
    /// rest or while the same windows stay up. A cat that its window has put away, as under an upright window whose
    /// friends' panel stands where he did, does not count: then the hero stays in sight.
    /// </summary>
    bool IsAZandrelInAWindow()
    {
        var windows = WindowsManager.instance.OpenedWindows;
        var top = windows.Count > 0 ? windows[^1] : null;
        if (windows.Count != windowsLookedAt.Count || top != windowsLookedAt.Top)
        {
            catsInWindows.Clear();
            foreach (var window in windows)
            {
                if (window.IsAlive())
                    catsInWindows.AddRange(window.Node.FindAllBelow<CatFigure>(includeInactive: true));
            }
            windowsLookedAt = (windows.Count, top);
        }
        foreach (var cat in catsInWindows)
        {
            if (cat.IsAlive() && cat.Node.IsActiveInTree)
                return true;
        }
        return false;
    }

    (int Count, WindowController? Top) windowsLookedAt;
    readonly List<CatFigure> catsInWindows = [];
}
