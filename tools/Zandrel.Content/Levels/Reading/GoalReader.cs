/*
 * Reads the goal's type, which decides how each comma-separated amount is read, and refuses
 * duplicates; AllShells takes no amounts, so words after it are left for the caller's End to
 * report.
 */
namespace Zandrel.Content;

/// <summary>Reads what follows the word "goal": a type, then its amounts, such as "gems 20 red, 15 blue".</summary>
static class GoalReader
{
    public static Goal Read(Phrase line)
    {
        var type = line.OneOf<GoalType>();
        List<Wanted> items = [];
        if (type != GoalType.AllShells)
            line.Clauses(clause => items.Add(ReadAmount(type, clause)));

        // With every count set to 0, only the wanted things are compared, so "20 red, 5 red" is
        // refused. Types without a detail, such as birds, can therefore have only one amount.
        if (items.DistinctBy(item => item with { Count = 0 }).Count() < items.Count)
            throw line.Place.Mistake("the goal lists the same thing twice");
        return new(type, items, line.Place);
    }

    static Wanted ReadAmount(GoalType type, Phrase clause)
    {
        var count = clause.Number();
        // Arguments are evaluated from left to right, which fixes the word order: specials are
        // written "3 red bomb".
        return type switch
        {
            GoalType.Gems or GoalType.ColorBirds => new(count, clause.OneOf<GemColor>()),
            GoalType.Runes => new(count, Rune: ReadRune(clause)),
            GoalType.Matches => new(count, Special: clause.OneOf<Special>()),
            GoalType.Specials => new(count, clause.OneOf<GemColor>(), Special: clause.OneOf<Special>()),
            _ => new(count),
        };
    }

    static GemKind ReadRune(Phrase clause) =>
        clause.TryOneOf<GemKind>() is { } kind && kind.IsRune()
            ? kind
            : throw clause.Place.Mistake("expected rune1 to rune5");
}
