/*
 * Records how the window was left, then closes it; the window's OnClosed reads ToPlay first and
 * ToMap only in the level scene.
 */
namespace Zandrel.Game;

/// <summary>Close and Play. In the level scene, a close without Play leads to the map.</summary>
public sealed class StartLevelButtonsController : SocialFriendsButtonsBaseController
{
    public required StartLevelWindowController windowController;
    public required Button closeBtn;
    public required Button playBtn;
    public bool ToPlay;
    public bool ToMap;

    public override void SetButtonsCollidersEnabled(bool value)
    {
        foreach (var button in (Button[])[closeBtn, playBtn])
            button.Node.Find<Collider>()?.Enabled = value;
    }

    public void OnCloseClick(bool isPressed)
    {
        if (!isPressed)
            return;
        // Set before Close, since OnClosed decides by the flags.
        ToMap = true;
        windowController.Close(false, true);
    }

    public void OnPlayClick()
    {
        ToPlay = true;
        windowController.Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        closeBtn.Pressed += OnCloseClick;
        playBtn.Clicked += OnPlayClick;
        // Starts true in the level scene, so a close that passes neither handler still leads to
        // the map.
        ToMap = GlobalSceneManager.instance.IsLevelScene();
    }
}
