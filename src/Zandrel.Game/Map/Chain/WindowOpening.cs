namespace Zandrel.Game;

/// <summary>
/// Tells whether an opener put a window up. Every window, view and pop-up is made under the scene's UI panel at once,
/// so one that refuses to open, or whose feature is not there, leaves the panel as it was.
/// </summary>
static class WindowOpening
{
    /// <summary>The panel of the scene's UI that windows and views are made under.</summary>
    public static Node? UiPanel => Stage.FindTagged(Kit.MainUiTag)?.FindChild("Panel");

    public static bool PutsUpAWindow(Action open)
    {
        var panel = UiPanel;
        var before = panel?.Children.Count ?? 0;
        open();
        return panel.IsAlive() && panel.Children.Count > before;
    }
}
