namespace Zandrel.Game;

/// <summary>The won level's number, in the big digits.</summary>
public sealed class LevelWinLevelIdController : Component
{
    public required LevelWinWindowController windowController;
    public required BitmapNumber levelId;

    /// <summary>For a template that names the level to come.</summary>
    public bool bIncreaseByOne;

    public void LoadLevelId()
    {
        if (windowController.LevelData is not { } level)
            return;
        levelId.value = level.levelLib.dotID + (bIncreaseByOne ? 1 : 0);
        levelId.spacing = -10;
        levelId.Render();
    }
}
