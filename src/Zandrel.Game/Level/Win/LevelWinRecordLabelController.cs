namespace Zandrel.Game;

/// <summary>The player's best score on the won level, this win included.</summary>
public sealed class LevelWinRecordLabelController : Component
{
    public required LevelWinWindowController windowController;
    public required Label recordLabel;

    public void LoadRecord()
    {
        if (windowController.LevelData is { } level)
            recordLabel.Text = Digits.Grouped(LevelResultRoutes.BestScore(level.levelLib));
    }
}
