namespace Zandrel.Game;

/// <summary>
/// Puts a cat bomb on the board, for the offers that sell one. It lands, by preference, on a plain gem with room for
/// its cross of blasts, and falls back to special gems, then to places near the edge, then to covered ones.
/// </summary>
public static class CatbombHelper
{
    /// <summary>The cells that the cross must find on the board to each side.</summary>
    const int Reach = 2;

    /// <summary>The tests that a gem must pass, from the most wanted place to any place at all.</summary>
    static readonly Func<GemData, bool>[] Passes =
    [
        static gem => IsLibItemSimple(gem) && !IsCovered(gem) && HasRoom(gem),
        static gem => IsLibItemAcceptable(gem) && !IsCovered(gem) && HasRoom(gem),
        static gem => IsLibItemSimple(gem) && !IsCovered(gem),
        static gem => IsLibItemAcceptable(gem) && !IsCovered(gem),
        static _ => true,
    ];

    static readonly Func<CellData, CellData?>[] Directions =
    [
        static cell => cell.leftCell,
        static cell => cell.rightCell,
        static cell => cell.topCell,
        static cell => cell.bottomCell,
    ];

    /// <summary>A board without a gem to take gets no cat bomb, and play goes on as if it had.</summary>
    public static void CreateCatbomb()
    {
        if (PlayPanel.instance is { } board && GetGemForCatbomb() is { } gem)
            board.TransformGemToCatbomb(gem);
    }

    public static GemData? GetGemForCatbomb()
    {
        List<GemData> candidates =
        [
            .. GemsLayer.gemViews.Keys.Where(static gem => IsLibItemSimple(gem) || IsLibItemAcceptable(gem)),
        ];
        ArrayHelper.Shuffle(candidates);
        foreach (var pass in Passes)
        {
            if (candidates.Find(gem => pass(gem)) is { } found)
                return found;
        }
        return null;
    }

    public static bool IsLibItemSimple(GemData gem) => gem.libItem?.id == GemLibrary.ID_SIMPLE;

    public static bool IsLibItemAcceptable(GemData gem) =>
        gem.libItem?.id is GemLibrary.ID_BOMB or GemLibrary.ID_COLOR_BOMB or GemLibrary.ID_LINE;

    /// <summary>A fetter, quicksand, a whirl or dirt would keep the player from setting it off.</summary>
    public static bool IsCovered(GemData gem) =>
        gem.cell is { hasFetter: true } or { hasQuicksand: true } or { hasWhirl: true } or { HasDirt: true };

    /// <summary>Two cells to the left, the right, above and below, all on the board.</summary>
    public static bool IsFarEnoughFromNotAvailableCells(CellData cell)
    {
        foreach (var step in Directions)
        {
            CellData? next = cell;
            for (var i = 0; i < Reach && next is not null; i++)
                next = step(next) is { enabled: true } neighbour ? neighbour : null;
            if (next is null)
                return false;
        }
        return true;
    }

    static bool HasRoom(GemData gem) => gem.cell is { } cell && IsFarEnoughFromNotAvailableCells(cell);
}
