namespace Zandrel.Game;

/// <summary>The root of the mailbox's scene: Back leads from here to the map.</summary>
public sealed class PresentsScene : BaseScene
{
    public required Button backButton;

    /// <summary>A window over the mailbox hears Back first; the same press must not then also leave.</summary>
    bool wasCovered;

    public void GoToMap()
    {
        if (!wasCovered)
            GlobalSceneManager.instance.ShowMapAccordingToContext(0);
    }

    protected override void OnCreate()
    {
        Main.instance.onEscapeClick += GoToMap;
        backButton.Clicked += GoToMap;
        GlobalSceneManager.PresentWinActive = true;
    }

    protected override void OnLateFrame() =>
        wasCovered = !WindowsManager.instance.HasNoOpenWindows() || WindowsManager.instance.IsLoadingShown;

    protected override void OnDestroy()
    {
        Main.instance.onEscapeClick -= GoToMap;
        GlobalSceneManager.PresentWinActive = false;
    }
}
