namespace Zandrel.Playtest;

/// <summary>A dealt board of nine by nine, the largest there is and so the one of the smallest cells.</summary>
static class LargeBoard
{
    const int Side = 9;

    /// <summary>The board with a few cells drawn in, and the meanings of their symbols after it.</summary>
    public static string With(string meanings, params ((int Row, int Col) Cell, string Symbol)[] drawn)
    {
        var rows = Enumerable.Range(0, Side).Select(_ => Enumerable.Repeat(".", Side).ToArray()).ToArray();
        foreach (var ((row, col), symbol) in drawn)
            rows[row][col] = symbol;
        return "moves 20\nstars 10 20 30\ncolors red green blue yellow purple orange\n"
            + string.Join('\n', rows.Select(row => string.Join(' ', row)))
            + "\n"
            + meanings;
    }
}
