/*
 * Draws the level's dotID, not its id, on the first frame, with value and spacing set before
 * Render.
 */
namespace Zandrel.Game;

public sealed class StartLevelLevelIdController : Component
{
    public required StartLevelWindowController windowController;
    public required BitmapNumber levelId;

    public void LoadLevelId()
    {
        levelId.value = windowController.levelLib.dotID;
        levelId.spacing = -10;
        levelId.Render();
    }

    protected override void OnFirstFrame() => LoadLevelId();
}
