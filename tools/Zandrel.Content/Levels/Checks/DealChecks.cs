/*
 * Reports a level whose opening board has, or would too often be dealt, three equal colours in a
 * row. Run lists the lines of three and the pre-placed gems once and hands both to the tests.
 * Trial deals are played only if the pre-placed gems make no line by themselves. A lesson level
 * must also pass with no pre-placed gems, as on its replay.
 */
namespace Zandrel.Content;

/// <summary>Whether the level starts without ready lines. It deals boards the way the game does, and counts.</summary>
static class DealChecks
{
    const int TrialDeals = 2000;

    /// <summary>The game deals up to 151 times. With this share of clean deals it fails once in a thousand starts.</summary>
    const double LeastCleanShare = 0.045;

    /// <summary>Up to here, a replay of a usual level ignores its pre-placed gems.</summary>
    const int LastLessonLevel = 6;

    public static IEnumerable<ContentException> Run(Level level)
    {
        var lines = LinesOfThree(level.Board);
        // A pre-placed gem without a colour is kept with a null value, so its square is not dealt
        // over and IsReady never counts it.
        var prePlaced = level
            .Board.Field.Where(square => square.Gem is not null)
            .ToDictionary(square => square, square => square.Color);

        if (lines.Find(line => IsReady(line, prePlaced)) is { } ready)
            yield return ready[0].Mistake("a line of three starts here");
        else if (!DealsCleanly(level, lines, prePlaced) || (IsLesson(level) && !DealsCleanly(level, lines, [])))
            yield return level.Mistake("colors", "with so few colours this board would often start with ready lines");
    }

    static bool IsLesson(Level level) => level is { Type: LevelType.Usual, Id: <= LastLessonLevel };

    static bool DealsCleanly(Level level, List<Square[]> lines, Dictionary<Square, GemColor?> prePlaced)
    {
        var dealt = level
            .Board.Field.Where(square => GetsColoredGem(square) && !prePlaced.ContainsKey(square))
            .ToArray();
        var colors = new Dictionary<Square, GemColor?>(prePlaced);
        var random = new Random(0);
        var clean = 0;
        for (var deal = 0; deal < TrialDeals; deal++)
        {
            random.Shuffle(dealt);
            // Colours take turns over the shuffled squares, so their counts differ by one at most.
            // The deal number shifts who gets the extra gems: with 10 squares and 4 colours, deal
            // 0 favours colours 0 and 1, deal 1 colours 1 and 2.
            foreach (var (turn, square) in dealt.Index())
                colors[square] = level.Colors[(deal + turn) % level.Colors.Count];
            // 0.045 of 2000 deals is 90, so the 90th clean deal settles it.
            if (!lines.Exists(line => IsReady(line, colors)) && ++clean >= LeastCleanShare * TrialDeals)
                return true;
        }
        return false;
    }

    static bool GetsColoredGem(Square square) =>
        !square.IsSolid && !square.Elements.Overlaps([Element.EmptyStart, Element.GarbageStart, Element.AntilineStart]);

    static bool IsReady(Square[] line, Dictionary<Square, GemColor?> colors) =>
        colors.GetValueOrDefault(line[0]) is { } color
        && colors.GetValueOrDefault(line[1]) == color
        && colors.GetValueOrDefault(line[2]) == color;

    static List<Square[]> LinesOfThree(Board board)
    {
        return
        [
            .. board
                .Field.SelectMany(first => new[] { Line(first, 0, 1), Line(first, 1, 0) })
                .Where(line => line.Length == 3),
        ];

        // A null square, a whirl or dirt drops out and leaves the line short, and the length test
        // above discards it.
        Square[] Line(Square first, int down, int across) =>
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(step => board[first.Row + step * down, first.Col + step * across])
                    .OfType<Square>()
                    .Where(square => !square.Has(Element.Whirl) && !square.Has(Obstacle.Dirt)),
            ];
    }
}
