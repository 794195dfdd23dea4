namespace Zandrel.Game;

/// <summary>Puts a cat bomb on the board, for the offers that sell one.</summary>
public static class CatbombHelper
{
    /// <summary>A resting plain gem, chosen at random, becomes the cat bomb; a board without one gets none.</summary>
    public static void CreateCatbomb()
    {
        if (PlayPanel.instance is not { } board)
            return;
        var plain = LevelScene.levelData.cells.list.FindAll(static cell =>
            cell is { enabled: true, hasTornado: false, gem: { isFixed: true, IsSimple: true } }
        );
        if (QBExtension.GetRandomElement(plain)?.gem is { } gem)
            board.TransformGemToCatbomb(gem);
    }
}
