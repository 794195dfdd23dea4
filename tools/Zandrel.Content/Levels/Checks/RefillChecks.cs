namespace Zandrel.Content;

/// <summary>The chains of matches that a level's refills make by themselves, after moves made at random.</summary>
readonly record struct RefillFigures(double MeanChain, int LongestChain);

/// <summary>
/// Whether the refills of a level come to rest. Holes, portals and floors can make new gems fall into lines again and
/// again, until one move clears the board many times over. It plays the same moves every time, so the build is steady.
/// </summary>
static class RefillChecks
{
    const int Seeds = 8;
    const int MovesPerSeed = 25;

    /// <summary>
    /// Matches per move that the refills may make by themselves. No level of the campaign goes above 1.5; four colours
    /// on a board that floors cut into steps make 4.
    /// </summary>
    const double MostMeanChain = 3;

    /// <summary>
    /// Matches that one move's refills may make before it counts as a cascade without end. The campaign's longest is
    /// under 20; the stepped board of four colours reaches 60.
    /// </summary>
    const int LongestChain = 40;

    public static IEnumerable<ContentException> Run(Level level)
    {
        var figures = Measure(level);
        if (figures.MeanChain > MostMeanChain)
            yield return level.Mistake(
                "colors",
                $"the refills go on matching by themselves, {figures.MeanChain:0.0} times a move where at most "
                    + $"{MostMeanChain} would do; add a colour or break up the falls"
            );
        else if (figures.LongestChain > LongestChain)
            yield return level.Mistake(
                "colors",
                $"one move can set off a cascade of more than {LongestChain} matches; add a colour or break up the falls"
            );
    }

    public static RefillFigures Measure(Level level)
    {
        var chains = Enumerable.Range(0, Seeds).SelectMany(seed => Chains(level, seed)).ToList();
        return chains.Count == 0 ? default : new(chains.Average(), chains.Max());
    }

    /// <summary>The chain of each move of one game; with no swap that matches, the board is dealt anew.</summary>
    static IEnumerable<int> Chains(Level level, int seed)
    {
        var board = new Cascade(level.Board, level.Colors.Count, seed);
        board.Deal();
        for (var move = 0; move < MovesPerSeed; move++)
        {
            if (board.Move(most: LongestChain + 1) is { } chain)
                yield return chain;
            else
                board.Deal();
        }
    }
}
