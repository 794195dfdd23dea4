/*
 * Finds cells that no falling gem can reach and runes that can reach no receiver. Both checks walk
 * the board with Reach and differ in the steps they pass to it: gems only fall, while runes may
 * also be swapped. Walled-up squares are filtered out of the steps by Open, so no way leads into
 * one.
 */
namespace Zandrel.Content;

/// <summary>Follows the ways that gems can take once every breakable obstacle is gone.</summary>
static class FlowChecks
{
    public static IEnumerable<ContentException> Run(Level level) =>
        [.. UnfedCells(level.Board), .. StrandedRunes(level)];

    static IEnumerable<ContentException> UnfedCells(Board board)
    {
        var fed = Reach(board.With(Element.Generator), square => Falls(square, board));

        // Whatever lies below an unfed cell is unfed too, so the top one of each column says it all.
        return board
            .Field.Where(square => !fed.Contains(square) && !square.IsWalledUp && !square.IsDry)
            .DistinctBy(square => square.Col)
            .Select(square =>
                square.Mistake("no gem can reach this cell; feed it from a generator or a portal, or mark it dry")
            );
    }

    static IEnumerable<ContentException> StrandedRunes(Level level)
    {
        if (level.FindGoal(GoalType.Runes) is not { } goal)
            return [];

        var board = level.Board;
        // Runes that are not pre-placed must come from generators. With a goal of 3 and one rune
        // on the board, that rune's square and each generator are tested as entries.
        var entries = board.Field.Where(square => square.Gem?.IsRune() == true).ToList();
        if (entries.Count < goal.Total)
            entries.AddRange(board.With(Element.Generator));

        return entries
            .Where(entry => !Reach([entry], RuneSteps).Any(square => square.Has(Element.Receiver)))
            .Select(entry => entry.Mistake("a rune that starts here can reach no receiver"));

        IEnumerable<Square> RuneSteps(Square square) => [.. Falls(square, board), .. Swaps(square, board)];
    }

    /// <summary>
    /// Add both marks a square and tells whether it is new, so a square is pushed only once and a
    /// loop through portals still ends.
    /// </summary>
    static HashSet<Square> Reach(IEnumerable<Square> starts, Func<Square, IEnumerable<Square>> steps)
    {
        var reached = starts.ToHashSet();
        var open = new Stack<Square>(reached);
        while (open.TryPop(out var square))
        {
            foreach (var next in steps(square).Where(reached.Add))
                open.Push(next);
        }
        return reached;
    }

    static IEnumerable<Square> Falls(Square from, Board board) =>
        Open(
            StraightFall(from, board),
            board.FieldAt(from.Row + 1, from.Col - 1),
            board.FieldAt(from.Row + 1, from.Col + 1)
        );

    /// <summary>A swap can take a rune sideways or through a floor; one that is lifted only falls back.</summary>
    static IEnumerable<Square> Swaps(Square from, Board board) =>
        Open(
            board.FieldAt(from.Row, from.Col - 1),
            board.FieldAt(from.Row, from.Col + 1),
            board.FieldAt(from.Row + 1, from.Col)
        );

    /// <summary>
    /// The first field square further down the column is taken, so a gap is jumped: from row 2,
    /// with rows 3 and 4 missing, a gem lands in row 5. This relies on Field listing upper rows
    /// first. A portal entrance needs an exit of the same number, or First throws.
    /// </summary>
    static Square? StraightFall(Square from, Board board)
    {
        if (from.Has(Element.PortalIn))
            return board.With(Element.PortalOut).First(exit => exit.Portal == from.Portal);
        return from.Has(Element.Floor)
            ? null
            : board.Field.FirstOrDefault(below => below.Col == from.Col && below.Row > from.Row);
    }

    static IEnumerable<Square> Open(params Square?[] squares) =>
        squares.OfType<Square>().Where(square => !square.IsWalledUp);
}
