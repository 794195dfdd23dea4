namespace Zandrel.Content;

/// <summary>No two levels are played on the same outline: the same size with the same holes.</summary>
static class OutlineChecks
{
    /// <summary>
    /// Levels 1 to 8 teach, and their lessons' swaps and taps are laid out on their drawings, so they may repeat one
    /// another's outline; any other level repeating one of theirs is the one to change.
    /// </summary>
    const int LastTaughtLevel = 8;

    public static IEnumerable<ContentException> Run(IEnumerable<Level> levels) =>
        levels.GroupBy(level => Outline(level.Board)).SelectMany(same => Repeats([.. same.OrderBy(level => level.Id)]));

    static IEnumerable<ContentException> Repeats(Level[] same)
    {
        var taught = same.Where(IsTaught).ToArray();
        var first = taught.FirstOrDefault() ?? same[0];
        var change = IsTaught(first) ? "this level" : "one of the two";
        return same.Except(taught.Length > 0 ? taught : [first])
            .Select(level =>
                level.Board.Place.Mistake(
                    $"level {level.Id} has the outline of level {first.Id}: {level.Board.RowCount} rows by "
                        + $"{level.Board.ColCount} with the same holes; give {change} an outline of its own"
                )
            );
    }

    static bool IsTaught(Level level) => level is { Type: LevelType.Usual, Id: <= LastTaughtLevel };

    /// <summary>The size, then a mark for each cell of the first drawing: whether it is part of the board.</summary>
    static string Outline(Board board) =>
        $"{board.RowCount}x{board.ColCount}:"
        + string.Concat(
            Enumerable
                .Range(0, board.RowCount)
                .SelectMany(row =>
                    Enumerable.Range(0, board.ColCount).Select(col => board[row, col] is null ? '#' : '.')
                )
        );
}
