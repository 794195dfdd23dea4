namespace Zandrel.Tests;

/// <summary>The board's model by itself: catalogs and a level, but no scene and no views.</summary>
static class ModelRig
{
    public static LevelData LoadModel(this GameDriver game, string levelText, params int[] startBoosts)
    {
        game.LoadCatalogs();
        return Load(game.ReadLevel(levelText), startBoosts);
    }

    public static LevelData Load(LevelLibItem item, params int[] startBoosts)
    {
        var level = new LevelData();
        level.Load(item, startBoosts);
        return level;
    }

    /// <summary>A board controller that owns the mechanics but never runs.</summary>
    public static PlayPanel AddIdleBoard() => PlayPanelTemplate.AddTo(new Node("Scene"));

    /// <summary>The same, before any level: the board reads the tuning values as it is made.</summary>
    public static PlayPanel AddIdleBoard(this GameDriver game)
    {
        game.LoadCatalogs();
        return AddIdleBoard();
    }

    public static CellData At(this LevelData level, int row, int col) => level.cells.matrix[row][col];

    public static GemData GemAt(this LevelData level, int row, int col) => level.At(row, col).gem!;

    public static ColorLibItem Hue(char letter) => ColorLibrary.instance["ROYGBPW".IndexOf(letter) + 1];

    /// <summary>Lets a table hold a whole level in one line, with " / " for its line breaks.</summary>
    public static string Lines(string text) => text.Replace(" / ", "\n");
}
