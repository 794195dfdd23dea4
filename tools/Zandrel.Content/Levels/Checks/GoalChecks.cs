/*
 * Compares a level's goals with one another and with what its board and settings can supply. For
 * each goal, Run reports just the first fault among a clash, a missing colour and a shortfall. It
 * then looks the other way, for pre-placed pieces that exceed what the goals ask for. Supply works
 * out the amounts for the shortfall, and Stock those for the surplus.
 */
namespace Zandrel.Content;

/// <summary>Whether the goals go together, and whether the level holds what they ask for.</summary>
static class GoalChecks
{
    /// <summary>
    /// Larger than or equal to any goal's total, so a goal with this supply never counts as short.
    /// </summary>
    const int Endless = int.MaxValue;

    /// <summary>The goals of each pair would share one counter.</summary>
    static readonly (GoalType, GoalType)[] Rivals =
    [
        (GoalType.Birds, GoalType.ColorBirds),
        (GoalType.Shells, GoalType.AllShells),
    ];

    public static IEnumerable<ContentException> Run(Level level)
    {
        foreach (var goal in level.Goals)
        {
            if ((Clash(goal, level) ?? MissingColor(goal, level) ?? Shortfall(goal, level)) is { } fault)
                yield return goal.Place.Mistake(fault);
        }

        foreach (var square in SurplusPieces(level))
            yield return square.Mistake($"no goal asks for this {square.Gem?.Word()}, so the game would leave it out");
    }

    /// <summary>
    /// Only goals listed before this one are compared, so a clashing pair is reported once, at the
    /// later goal.
    /// </summary>
    static string? Clash(Goal goal, Level level) =>
        level
            .Goals.TakeWhile(other => !ReferenceEquals(other, goal))
            .FirstOrDefault(other => AreRivals(goal.Type, other.Type))
            is { } rival
            ? $"this cannot go with the {rival.Type.Word()} goal in line {rival.Place.Line}"
            : null;

    static bool AreRivals(GoalType a, GoalType b) => a == b || Rivals.Contains((a, b)) || Rivals.Contains((b, a));

    /// <summary>
    /// Items without a colour fall out at OfType. If several colours are missing, only the first is
    /// named.
    /// </summary>
    static string? MissingColor(Goal goal, Level level) =>
        goal.Items.Select(item => item.Color).OfType<GemColor>().Except(level.Colors).ToList() is [var missing, ..]
            ? $"{missing.Word()} is not one of the level's colours"
            : null;

    /// <summary>
    /// Ivy must match exactly, where other goals may ask for less than the supply. With 3 ivy
    /// creatures, a goal of 4 gets "yields only 3" and a goal of 2 gets "all 3 ivy creatures
    /// count".
    /// </summary>
    static string? Shortfall(Goal goal, Level level)
    {
        var supply = Supply(goal.Type, level);
        if (supply == 0)
            return $"nothing in this level yields {goal.Type.Word()}";
        if (supply < goal.Total)
            return $"the level yields only {supply}";
        return goal.Type == GoalType.Ivy && supply != goal.Total ? $"all {supply} ivy creatures count" : null;
    }

    /// <summary>The most that a player could collect for a goal of that type.</summary>
    static int Supply(GoalType type, Level level)
    {
        var board = level.Board;
        return type switch
        {
            GoalType.Shells or GoalType.AllShells => board.Squares.Count(square => square.HasShell),
            GoalType.Runes => Generated(true, board.Squares.Count(square => square.Gem?.IsRune() == true)),
            GoalType.Birds or GoalType.ColorBirds => Generated(
                true,
                board.CountAtStart(GemKind.Bird, Element.BirdStart)
            ),
            GoalType.TimerBombs => Generated(
                level.Spawns.Contains(Spawn.TimerBombs),
                board.CountAtStart(GemKind.TimerBomb, Element.TimerBombStart)
            ),
            GoalType.Bubbles => Generated(
                level.BubbleChance > 0,
                board.Squares.Count(square => square.Gem == GemKind.Bubble || square.Has(Element.BubbleStart))
            ),
            GoalType.Fish => Generated(true, board.With(GemKind.Fish).Count()),
            GoalType.Treasures => board.Squares.Any(square => square.Has(Obstacle.Chest)) ? Endless : 0,
            GoalType.Mice => board.With(GemKind.Mouse).Count(),
            GoalType.Ivy => board.With(Element.Ivy).Count(),
            GoalType.Snitches => board.CountAtStart(GemKind.Snitch, Element.SnitchStart)
                + (board.Has(Element.SnitchGenerator) ? level.SnitchTotal : 0),
            _ => Generated(true, board.Field.Count),
        };

        // The supply is endless only if the kind is spawned and the board has a generator to drop
        // it; otherwise just the pieces present at the start count.
        int Generated(bool isSpawned, int atStart) => isSpawned && board.Has(Element.Generator) ? Endless : atStart;
    }

    /// <summary>Pre-placed runes, birds and fish come out of their goal's stock.</summary>
    static IEnumerable<Square> SurplusPieces(Level level)
    {
        // Pieces are grouped by the goal amount they draw on, and those beyond that amount are
        // surplus. If a colour goal asks for 2 red birds and 3 are pre-placed, the third is
        // reported. Without a colour goal the birds' colours are ignored, so they form one group.
        var birdsHaveColors = level.FindGoal(GoalType.ColorBirds) is not null;
        return level
            .Board.Squares.Where(square => square.Gem is GemKind.Bird or GemKind.Fish || square.Gem?.IsRune() == true)
            .GroupBy(square => (square.Gem, Color: birdsHaveColors ? square.Color : null))
            .SelectMany(pieces => pieces.Skip(Stock(pieces.Key.Gem, pieces.Key.Color)));

        int Stock(GemKind? gem, GemColor? color) =>
            gem switch
            {
                GemKind.Fish => Asked(GoalType.Fish, _ => true),
                GemKind.Bird => Asked(
                    birdsHaveColors ? GoalType.ColorBirds : GoalType.Birds,
                    item => item.Color == color
                ),
                _ => Asked(GoalType.Runes, item => item.Rune == gem),
            };

        // With no such goal the sum is 0, so Skip passes over nothing and all pieces of the group
        // are reported.
        int Asked(GoalType type, Func<Wanted, bool> matches) =>
            level.FindGoal(type)?.Items.Where(matches).Sum(item => item.Count) ?? 0;
    }
}
