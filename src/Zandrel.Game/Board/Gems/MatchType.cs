namespace Zandrel.Game;

/// <summary>The shape of a match, with the number of gems it takes and its score factor.</summary>
public sealed class MatchType(string title, int size, float scoreCoef)
{
    public static readonly MatchType LINE_OF_THREE = new("line of three", 3, 1);
    public static readonly MatchType LINE_OF_FOUR_HOR = new("line of four hor", 4, 1.5f);
    public static readonly MatchType LINE_OF_FOUR_VER = new("line of four ver", 4, 1.5f);
    public static readonly MatchType FIGURE_OF_FIVE = new("figure of five", 5, 2);
    public static readonly MatchType LINE_OF_FIVE = new("line of five", 5, 2);

    public readonly string title = title;
    public readonly int size = size;
    public readonly float scoreCoef = scoreCoef;

    /// <summary>The counts are the gems of the same colour beside a cell, without the cell's own.</summary>
    public static MatchType? GetByMatchCounts(int horCounts, int verCounts) =>
        (horCounts, verCounts) switch
        {
            (> 3, _) or (_, > 3) => LINE_OF_FIVE,
            (>= 2, >= 2) => FIGURE_OF_FIVE,
            (_, 3) => LINE_OF_FOUR_VER,
            (3, _) => LINE_OF_FOUR_HOR,
            (2, _) or (_, 2) => LINE_OF_THREE,
            _ => null,
        };

    public override string ToString() => title;
}
