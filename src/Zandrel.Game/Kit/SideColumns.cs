namespace Zandrel.Game;

/// <summary>
/// A window as wide as an upright screen, with a panel under it, covers the buttons down either side of the scene
/// behind it. Rather than let those show in slivers past its edges, the columns fade out while such a window is up
/// on an upright screen, and come back as it goes.
/// </summary>
public sealed class SideColumns : Component
{
    const float FadeSeconds = 0.2f;

    /// <summary>How many windows that cover the columns are up.</summary>
    static int covering;

    Panel panel = null!;

    /// <summary>Marks a window whose frame and panels cover the side columns on an upright screen.</summary>
    public static void AreCoveredBy(Node window) => window.Add<Cover>();

    protected override void OnCreate() => panel = Node.GetOrAdd<Panel>();

    protected override void OnFrame()
    {
        var target = covering > 0 && Screen.IsPortrait ? 0 : 1;
        if (panel.Alpha != target)
            panel.Alpha = float.Clamp(panel.Alpha + MathF.Sign(target - panel.Alpha) * Time.Delta / FadeSeconds, 0, 1);
    }

    sealed class Cover : Component
    {
        protected override void OnEnable() => covering++;

        protected override void OnDisable() => covering--;
    }
}
