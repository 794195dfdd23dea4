namespace Zandrel.Game;

public sealed partial class GemListData
{
    const int ShuffleSwapsPerCell = 2;

    /// <summary>
    /// Rearranges the gems in the model and reports whether any arrangement on the way offered a move. The last one
    /// may not; the board then simply shuffles again.
    /// </summary>
    public void StuporShuffle(Action<bool> callback)
    {
        var loose = GemsLayer.gemViews.Keys.Where(TakesPartInShuffle).ToList();
        QBExtension.Shuffle(loose);

        var sawMove = false;
        for (var pass = 0; pass < ShuffleSwapsPerCell * cells.cellCount; pass++)
        {
            sawMove = sawMove || CheckHasMoves();
            SwapRandomCellGems(loose);
        }

        // The last search always runs, so that hints describe the final board.
        callback(CheckHasMoves() || sawMove);
    }

    /// <summary>Swaps two movable gems of different colours, if the list holds such a pair.</summary>
    public void SwapRandomCellGems(List<GemData> gemList)
    {
        var movable = gemList.FindAll(gem => gem is { IsRune: false, cell: { IsPinned: false, HasDirt: false } });
        if (movable.TrueForAll(gem => gem.color == movable[0].color))
            return;

        GemData first,
            second;
        do
        {
            first = movable[Dice.Range(0, movable.Count)];
            second = movable[Dice.Range(0, movable.Count)];
        } while (first.color == second.color);
        SwapCellGems(first, second);
    }

    /// <summary>Exchanges two gems in the model; their views stay where they are.</summary>
    public void SwapCellGems(GemData gem1, GemData gem2)
    {
        gem1.cell?.gem = gem2;
        gem2.cell?.gem = gem1;
        gem1.SwapCellWith(gem2);
    }

    static bool TakesPartInShuffle(GemData gem)
    {
        if (gem.cell is null)
            Log.Warning("Trying to ask for null cell");
        return gem is { IsRune: false, cell: { IsPinned: false, isMechanicsBody: false } };
    }
}
