/*
 * Checks that special mechanics have the settings, partners and room they depend on. Run joins
 * five independent checks, so a fault in one does not hide those in another. Parameters and
 * Companions compare settings, goals and board; the other three look only at where ivy, tornadoes
 * and mice stand.
 */
namespace Zandrel.Content;

/// <summary>What each special mechanic needs in order to work.</summary>
static class MechanicChecks
{
    /// <summary>Nearer than this, two tornadoes would both move one cell.</summary>
    const int TornadoSpacing = 3;

    public static IEnumerable<ContentException> Run(Level level) =>
        [
            .. Parameters(level),
            .. Companions(level),
            .. Ivy(level.Board),
            .. Tornadoes(level.Board),
            .. Mice(level.Board),
        ];

    static IEnumerable<ContentException> Parameters(Level level)
    {
        if (level is { HasTimerBombs: true, TimerBombTurns: 0 })
            yield return level.Mistake("timer-bombs", "timer bombs need a line such as \"timer-bombs turns 12\"");
        // The two sides must agree: a generator without both a positive chance and a positive
        // total is a mistake, and so are those two settings without a generator.
        if (level.Board.Has(Element.SnitchGenerator) != level is { SnitchChance: > 0, SnitchTotal: > 0 })
            yield return level.Mistake(
                "snitches",
                "a snitch-generator and a line such as \"snitches chance 50%, total 6\" go together"
            );
        if (level.Spawns.Contains(Spawn.Bubbles) && level.FindGoal(GoalType.Bubbles) is null)
            yield return level.Mistake("bubbles", "bubbles are generated only for a bubbles goal");
    }

    static IEnumerable<ContentException> Companions(Level level)
    {
        if (level.FindGoal(GoalType.Fish) is { } fish && !level.Board.Has(Element.Cat))
            yield return fish.Place.Mistake("fish need a cat to eat them");
        if (
            (level.FindGoal(GoalType.Birds) ?? level.FindGoal(GoalType.ColorBirds)) is null
            && level.Board.With(Element.BirdStart).FirstOrDefault() is { } nest
        )
            yield return nest.Mistake("birds come only for a bird goal");
        foreach (
            var shell in level.Board.Squares.Where(square =>
                square.ShellColor is { } color && !level.Colors.Contains(color)
            )
        )
            yield return shell.Mistake("the shell's colour is not one of the level's");
    }

    static IEnumerable<ContentException> Ivy(Board board)
    {
        // Shared by all the creatures, so Add returns false for a cell that an earlier one has
        // claimed, and overlapping areas are reported at the later creature.
        HashSet<Square> taken = [];
        foreach (var body in board.With(Element.Ivy))
        {
            // The creature is made while its cell is dealt a gem.
            if (body.Gem is not null)
                yield return body.Mistake("ivy grows only on a cell without a pre-placed gem");
            else if (!IvyArea(body, board).All(square => square is { IsSolid: false } && taken.Add(square)))
                yield return body.Mistake(
                    "ivy needs free cells of its own: three wide, from one row above it to two below"
                );
        }
    }

    /// <summary>
    /// A body at row 4, column 5 covers rows 3 to 6 and columns 4 to 6, twelve cells. Where FieldAt
    /// gives null, the caller's pattern fails, so an area that leaves the field is refused.
    /// </summary>
    static IEnumerable<Square?> IvyArea(Square body, Board board) =>
        from row in Enumerable.Range(body.Row - 1, 4)
        from col in Enumerable.Range(body.Col - 1, 3)
        select board.FieldAt(row, col);

    static IEnumerable<ContentException> Tornadoes(Board board)
    {
        var tornadoes = board.With(Element.Tornado).ToList();
        // Each tornado is compared only with those before it, so the later one of a pair is
        // reported. A distance of 2 is too near, 3 is enough.
        return tornadoes
            .Where((tornado, index) => tornadoes.Take(index).Any(other => other.DistanceTo(tornado) < TornadoSpacing))
            .Select(tornado => tornado.Mistake("the rings of two tornadoes overlap"));
    }

    static IEnumerable<ContentException> Mice(Board board)
    {
        // Add is false for a row already seen, so a second mouse gets only the message about its
        // row.
        HashSet<int> rows = [];
        foreach (var mouse in board.With(GemKind.Mouse))
        {
            if (!rows.Add(mouse.Row))
                yield return mouse.Mistake("a row has room for only one mouse");
            else if (board.FieldAt(mouse.Row, mouse.Col + 1) is null)
                yield return mouse.Mistake("a mouse on the last cell of its row never reaches the cheese");
        }
    }
}
