namespace Zandrel.Tests;

/// <summary>
/// Boots the whole game, and once its start is through goes straight to a level of the catalog, which the map cannot
/// reach yet. Each time the board comes to rest it logs a swap that matches and where things stand, for a test to read.
/// </summary>
sealed class LevelDemo : Component
{
    /// <summary>How long the board must keep still to count as at rest: a lock may lapse for a frame between two steps.</summary>
    const int RestFrames = 10;

    public const string SwapLine = "a swap that matches: from ";
    public const string RestLine = "the board rests with ";

    public required int levelId;

    bool isEntered;
    int stillFrames;

    public static void Show(int levelId)
    {
        GameEntry.Boot();
        Stage.Build(() => new Node(nameof(LevelDemo)).Add(new LevelDemo { levelId = levelId }).Node);
    }

    protected override void OnFrame()
    {
        var scenes = GlobalSceneManager.instance;
        if (scenes is null || scenes.isLoad || scenes.inProcess)
            return;

        // The title may be switching to the map by itself, which drops a switch asked for meanwhile: ask again.
        if (!isEntered)
        {
            isEntered = scenes.IsLevelScene();
            if (!isEntered)
                scenes.ShowLevel(LevelLibrary.instance[levelId], []);
            return;
        }

        stillFrames = IsAtRest(scenes) ? stillFrames + 1 : 0;
        if (stillFrames != RestFrames)
            return;

        var level = LevelScene.levelData;
        if (Sight.Of(level).Moves(new(0)) is [var move, ..])
            Log.Info($"{SwapLine}{PixelOf(move.From)} to {PixelOf(move.To)}");
        Log.Info($"{RestLine}{level.turnLeftCount} moves left and {level.score} points");
    }

    static bool IsAtRest(GlobalSceneManager scenes) =>
        !scenes.hasSplash
        && PlayPanel.IsAvailable()
        && PlayPanel.instance is { interactionAllowed: true } board
        && board.Node.Position == PlayPanel.playPanelPos
        && WindowsManager.instance.HasNoOpenWindows()
        && !LevelScene.playDone;

    /// <summary>The middle of a cell, in screen pixels from the bottom left.</summary>
    static string PixelOf((int row, int col) cell)
    {
        var board = PlayPanel.instance!.Node;
        var local = new Vector2(cell.col * PlayPanel.CELL_WIDTH, -cell.row * PlayPanel.CELL_HEIGHT);
        var pixel = Camera.Showing(board).WorldToScreen(board.ToWorld(local));
        return $"{pixel.X:F0} {pixel.Y:F0}";
    }
}
