/*
 * Checks a level's basic settings and its three boost offers: before the start, in the bar and
 * after losing. Offer serves the first two, each with its own list of possible boosts, and asks
 * IsOfUse whether the level gives a boost anything to do. The offer after losing is instead
 * compared with the set that the level works out for itself.
 */
namespace Zandrel.Content;

/// <summary>The settings that every level must have, and the boosts that it may offer.</summary>
static class HeaderChecks
{
    const int FewestColors = 3;

    /// <summary>
    /// Level has defaults for these, so a missing line would not show in its values; the check
    /// looks at Settings, which holds only the lines the file has.
    /// </summary>
    static readonly string[] Required = ["stars", "colors"];
    static readonly Boost[] StartBoosts = [Boost.Coin, Boost.Clew, Boost.ColorBomb, Boost.ExtraTime];

    static readonly Boost[] BarBoosts =
    [
        Boost.Whip,
        Boost.ExtraMoves,
        Boost.Freeze,
        Boost.Line,
        Boost.Coin,
        Boost.Paw,
        Boost.Undo,
        Boost.Fluger,
        Boost.Shovel,
        Boost.Broom,
    ];

    public static IEnumerable<ContentException> Run(Level level) =>
        [
            .. Basics(level),
            .. Offer(level, "start", level.StartBoosts, StartBoosts),
            .. Offer(level, "bar", level.BarBoosts, BarBoosts),
            .. ContinueOffer(level),
        ];

    static IEnumerable<ContentException> Basics(Level level)
    {
        foreach (var setting in Required.Where(setting => !level.Settings.ContainsKey(setting)))
            yield return level.Mistake(setting, $"the setting \"{setting}\" is missing");

        // The two are equal when both settings are present and also when neither is, so one test
        // covers both mistakes.
        if (level.Settings.ContainsKey("moves") == level.Settings.ContainsKey("seconds"))
            yield return level.Mistake("seconds", "a level has either moves or seconds");
        // The pattern fails for any count but three, and equal scores fail too: 10, 20, 20 is not
        // rising.
        if (level.Stars is not [var one, var two, var three] || one >= two || two >= three)
            yield return level.Mistake("stars", "there must be three rising star scores");
        if (level.Colors.Count < FewestColors || level.Colors.Distinct().Count() < level.Colors.Count)
            yield return level.Mistake("colors", $"a level has at least {FewestColors} colours, each listed once");
        if (level.Type == LevelType.Usual && level.Dot != level.Id)
            yield return level.Mistake("dot", "a usual level's dot is its id");
    }

    static IEnumerable<ContentException> Offer(Level level, string setting, List<Boost> offered, Boost[] possible)
    {
        if (offered.Distinct().Count() < offered.Count)
            yield return level.Mistake(setting, "a boost is listed twice");

        // A boost that is not possible here is not also tested for use, so each entry yields one
        // mistake at most.
        foreach (var boost in offered)
        {
            if (!possible.Contains(boost))
                yield return level.Mistake(
                    setting,
                    $"{boost.Word()} cannot be offered here, only {Vocabulary.List(possible)}"
                );
            else if (!IsOfUse(boost, level))
                yield return level.Mistake(setting, $"{boost.Word()} is of no use in this level");
        }
    }

    /// <summary>
    /// Boosts without a case of their own count as useful in any level.
    /// </summary>
    static bool IsOfUse(Boost boost, Level level) =>
        boost switch
        {
            Boost.ExtraMoves => !level.IsTimed,
            Boost.Freeze or Boost.ExtraTime => level.IsTimed,
            Boost.Fluger => level.Board.Has(Element.Whirl) || level.WhirlChance > 0,
            Boost.Shovel => level.Board.Squares.Any(square => square.Has(Obstacle.Dirt)),
            Boost.Broom => level.Board.Has(Element.Quicksand) || level.Board.Has(Element.SandGenerator),
            _ => true,
        };

    static IEnumerable<ContentException> ContinueOffer(Level level)
    {
        // Sorting both sides makes the order of the file irrelevant, while a missing, extra or
        // repeated boost still fails. Null is skipped, because the fitting boosts are then used as
        // they are.
        if (level.ContinueBoosts is { } offered && !offered.Order().SequenceEqual(level.FittingContinueBoosts.Order()))
            yield return level.Mistake(
                "continue",
                $"the boosts that fit this level are {Vocabulary.List(level.FittingContinueBoosts)}"
            );
    }
}
