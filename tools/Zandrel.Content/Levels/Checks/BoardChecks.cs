/*
 * Yields the mistakes in a level's starting layout: one for the size of the board, then at most
 * one for each square. Run chains the four square checks with ??, so the first fault found hides
 * those after it, and later checks may count on what earlier ones ruled out. Holes are not among
 * the squares and go unchecked.
 */
namespace Zandrel.Content;

/// <summary>The size of the board, and whether the things on each cell go together.</summary>
static class BoardChecks
{
    const int LongestSide = 9;

    /// <summary>
    /// Each of these claims the cell for a starting piece, so StackFault counts them together with
    /// a gem drawn there.
    /// </summary>
    static readonly Element[] StartCells =
    [
        Element.GarbageStart,
        Element.AntilineStart,
        Element.BirdStart,
        Element.TimerBombStart,
        Element.SnitchStart,
        Element.EmptyStart,
    ];

    public static IEnumerable<ContentException> Run(Board board)
    {
        if (board.RowCount > LongestSide || board.ColCount > LongestSide)
            yield return board.Place.Mistake($"the board is larger than {LongestSide} by {LongestSide}");

        foreach (var square in board.Squares)
        {
            if (
                (GemFault(square) ?? StackFault(square) ?? PortalFault(square, board) ?? CatFault(square, board)) is
                { } fault
            )
                yield return square.Mistake(fault);
        }
    }

    /// <summary>
    /// The order of the arms matters. A fish without a colour passes at the first arm, so one that
    /// reaches the fourth has a colour and is refused, whatever IsColored says.
    /// </summary>
    static string? GemFault(Square square) =>
        (square.Gem, square.Color) switch
        {
            // The game picks the colour of a fish, and that of a snitch that has none.
            (null or GemKind.Snitch, _) or (GemKind.Fish, null) => null,

            // The board draws this kind only as the bomb that it was, so one drawn here would stay invisible.
            (GemKind.SecondaryBomb, _) => "only a bomb that has gone off once waits for its second blast; draw a bomb",
            ({ } gem, null) when gem.IsColored() => $"a {gem.Word()} needs a colour",
            ({ } gem, not null) when !gem.IsColored() || gem == GemKind.Fish => $"a {gem.Word()} takes no colour",
            _ => null,
        };

    static string? StackFault(Square square)
    {
        // A gem drawn on a garbage start counts 2 and is refused below; a bubble start alone
        // counts 0.
        var gems = StartCells.Count(square.Has) + (square.Gem is null ? 0 : 1);
        if (square.IsSolid && (gems > 0 || square.Has(Element.Whirl) || square.Has(Element.BubbleStart)))
            return "there is no room for a gem under a block, a chest, sand or a tornado";
        if (gems > 1)
            return "only one thing can start in a cell";
        // At most one piece is left here, so this refuses a start cell in a bubble as well as a
        // gem of another kind.
        if (square.Has(Element.BubbleStart) && gems > 0 && square.Gem != GemKind.Simple)
            return "only a simple gem can start in a bubble";
        if (square.Has(Obstacle.Shell) && square.Has(Obstacle.ColorShell))
            return "a cell has only one shell";
        if (
            square.IsWalledUp
            && (square.Obstacles.Count > 0 || square.Has(Element.Generator) || square.Has(Element.Receiver))
        )
            return "a tornado or a sand generator never leaves, so nothing can lie under it";
        return null;
    }

    static string? PortalFault(Square square, Board board)
    {
        if (square.Has(Element.Converter) && !square.Has(Element.PortalOut))
            return "a converter belongs on a portal-out";
        // Portal 0 means no portal. Two entrances and one exit with the same number give (2, 1),
        // which faults each square with that number.
        return square.Portal != 0 && (Ends(Element.PortalIn), Ends(Element.PortalOut)) != (1, 1)
            ? $"portal {square.Portal} needs one portal-in and one portal-out"
            : null;

        int Ends(Element end) => board.With(end).Count(other => other.Portal == square.Portal);
    }

    static string? CatFault(Square square, Board board)
    {
        // Field leaves out the squares within one step of a cat, so from here on the square is
        // covered, perhaps by the cat's own cell.
        if (board.Field.Contains(square))
            return null;
        if (
            square.Gem is not null
            || square.Obstacles.Count > 0
            || square.Elements.Any(element => element != Element.Cat)
        )
            return "the cat covers this cell";
        // Two cats in a row with one cell between them both reach that cell, which counts 2.
        return board.With(Element.Cat).Count(cat => cat.DistanceTo(square) <= 1) > 1 ? "two cats overlap here" : null;
    }
}
