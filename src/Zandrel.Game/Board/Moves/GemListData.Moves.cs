namespace Zandrel.Game;

public sealed partial class GemListData
{
    // The gap lies left of a pair, right of it, above it, below it, between two in a row, between two in a column.
    static readonly TurnCombinationShiftStruct SHIFT_1 = new(
        new(0, 1),
        new(0, -1),
        new(0, -2),
        new(-1, -1),
        new(1, -1)
    );
    static readonly TurnCombinationShiftStruct SHIFT_2 = new(new(0, -1), new(0, 1), new(0, 2), new(1, 1), new(-1, 1));
    static readonly TurnCombinationShiftStruct SHIFT_3 = new(
        new(1, 0),
        new(-1, 0),
        new(-1, 1),
        new(-2, 0),
        new(-1, -1)
    );
    static readonly TurnCombinationShiftStruct SHIFT_4 = new(new(-1, 0), new(1, 0), new(1, 1), new(2, 0), new(1, -1));
    static readonly TurnCombinationShiftStruct SHIFT_5 = new(new(0, 2), new(0, 1), new(1, 1), new(-1, 1));
    static readonly TurnCombinationShiftStruct SHIFT_6 = new(new(2, 0), new(1, 0), new(1, 1), new(1, -1));

    static readonly TurnCombinationShiftStruct[] TURN_COMBINTION_SHIFTS =
    [
        SHIFT_1,
        SHIFT_2,
        SHIFT_3,
        SHIFT_4,
        SHIFT_5,
        SHIFT_6,
    ];

    static readonly Cell[] SwapDirections = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>
    /// The moves found by the last search, each as the gems that a hint shows: partner, mover and base gem of a line,
    /// or the two gems of a combo.
    /// </summary>
    public readonly List<List<GemData>> availableTurns = [];

    public bool CheckHasMoves() => GetMoveCount() > 0;

    /// <summary>
    /// Searches the board and refills <see cref="availableTurns"/>. The result is a measure rather than a count of
    /// distinct swaps: one swap may be found from several cells, and a cell gives at most one line and one combo.
    /// </summary>
    public int GetMoveCount()
    {
        availableTurns.Clear();
        foreach (var cell in cells.list)
        {
            if (cell is not { enabled: true, hasWhirl: false, HasDirt: false, gem: { } gem })
                continue;
            if (FindLineMove(cell, gem) is { } line)
                availableTurns.Add(line);
            if (FindComboMove(cell, gem) is { } combo)
                availableTurns.Add(combo);
        }
        return availableTurns.Count;
    }

    public List<GemData>? GetRandomTurnVariant() => QBExtension.GetRandomElement(availableTurns);

    static bool IsSimilarColor(GemData gem, GemData other)
    {
        if (other.libItem is null)
            Log.Info("gemOffset.libItem == null");
        return other.color == gem.color && other.IsColored;
    }

    List<GemData>? FindLineMove(CellData origin, GemData gem)
    {
        foreach (var shift in TURN_COMBINTION_SHIFTS)
        {
            if (MatchableGemAt(origin, shift.mustHave) is not { } partner || !IsSimilarColor(gem, partner))
                continue;
            if (SwappableGemAt(origin, shift.swappingCell) is null)
                continue;

            foreach (var offset in shift.needOne)
            {
                if (SwappableGemAt(origin, offset) is { } mover && IsSimilarColor(gem, mover))
                    return [partner, mover, gem];
            }
        }
        return null;
    }

    List<GemData>? FindComboMove(CellData origin, GemData gem)
    {
        var kinds = GemLibrary.instance;
        if (origin.IsPinned || !kinds.TestItemCanMakeComboSwapWithSame(gem.libItem))
            return null;

        foreach (var direction in SwapDirections)
        {
            if (
                SwappableGemAt(origin, direction) is { } other
                && kinds.TestItemsCanMakeComboSwap(gem.libItem, other.libItem)
            )
                return [other, gem];
        }
        return null;
    }

    /// <summary>A fettered gem cannot move, but it can be part of a line.</summary>
    GemData? MatchableGemAt(CellData origin, Cell offset) =>
        OpenCellAt(origin, offset) is { hasWhirl: false } cell ? cell.gem : null;

    GemData? SwappableGemAt(CellData origin, Cell offset) =>
        OpenCellAt(origin, offset) is { IsPinned: false } cell ? cell.gem : null;

    // Dirt is tested on the cell: until the board has loaded, the gem under it still shows.
    CellData? OpenCellAt(CellData origin, Cell offset) =>
        cells.GetCell(origin.row + offset.row, origin.col + offset.col) is { enabled: true, HasDirt: false } cell
            ? cell
            : null;
}
