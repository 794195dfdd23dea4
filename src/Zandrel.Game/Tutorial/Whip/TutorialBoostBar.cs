namespace Zandrel.Game;

/// <summary>Finds the boost bar of the HUD that is shown, and its buttons, for the whip lesson.</summary>
static class TutorialBoostBar
{
    public static BoostsPanelController? Current()
    {
        if (LevelScene.instance is not { } scene)
            return null;
        var hud = Screen.IsPortrait ? scene.levelUI.portraitUI : scene.levelUI.landscapeUI;
        return hud.FindBelow<BoostsPanelController>();
    }

    /// <summary>The button at a place on the bar, counted from 0.</summary>
    public static Node? ItemAt(int index) =>
        Current()?.boostsObjects is { } items && index < items.Count ? items[index].Node : null;
}
