namespace Zandrel.Game;

/// <summary>The root of the shop's scene: Back leads from here to the map, saving what was bought on the way.</summary>
public sealed class MarketScene : BaseScene
{
    /// <summary>
    /// Whether a window stood over the shop at the end of the last frame. The window manager hears Back first and closes
    /// that window, and the same press must not then also leave the shop.
    /// </summary>
    bool wasCovered;

    /// <summary>
    /// Back saves with a cloud copy even when nothing was bought: it is the player's way out of the shop. The window
    /// manager may have set off for the map already; the scene manager drops the second request.
    /// </summary>
    public void GoToMap()
    {
        if (wasCovered)
            return;
        UserData.instance.Save(saveToCloud: true);
        GlobalSceneManager.instance.ShowMapAccordingToContext(0);
    }

    protected override void OnCreate() => Main.instance.onEscapeClick += GoToMap;

    protected override void OnLateFrame() =>
        wasCovered = !WindowsManager.instance.HasNoOpenWindows() || WindowsManager.instance.IsLoadingShown;

    protected override void OnDestroy() => Main.instance.onEscapeClick -= GoToMap;
}
