/*
 * Reads level files, checks them one by one and then against each other, and stores their records
 * in the library, sorted by id. AddTo throws on mistakes, while MistakesIn and MistakesAmong
 * return them for levels given as text. The zone and map catalogs must be in the library before
 * AddTo runs, since a level's map is looked up there.
 */
namespace Zandrel.Content;

/// <summary>Compiles content/levels into the level catalog.</summary>
public static class LevelCatalog
{
    const string Extension = ".level";

    /// <summary>Adds the levels to the root record, which already holds the catalogs of content/data.</summary>
    public static void AddTo(JsonObject library, IReadOnlyList<SourceFile> levelFiles)
    {
        var levels = ContentException.SelectAll(levelFiles, file => ReadChecked(IdOf(file), file.Path, file.Text));
        ContentException.ThrowIfAny(Clashes(levels));
        // This has to come before the records are made, because they contain Map, which would
        // otherwise keep its default of 1.
        foreach (var level in levels)
            level.Map = MapOf(level, library) ?? throw level.Mistake("", $"no zone of any map lists level {level.Id}");

        library["level"] = new JsonObject
        {
            ["items"] = new JsonArray([.. levels.OrderBy(level => level.Id).Select(LevelRecord.Of)]),
        };
    }

    /// <summary>Everything that would keep a level of that text out of the catalog.</summary>
    public static IReadOnlyList<ContentException> MistakesIn(int id, string text)
    {
        // The filter catches only exceptions in which AllIn finds mistakes; others pass through to
        // the caller.
        try
        {
            ReadChecked(id, "level text", text);
            return [];
        }
        catch (Exception exception) when (ContentException.AllIn(exception) is { } mistakes)
        {
            return mistakes;
        }
    }

    /// <summary>Everything that would keep these levels, each of them sound, out of one catalog together.</summary>
    public static IReadOnlyList<ContentException> MistakesAmong(IEnumerable<(int Id, string Text)> levels)
    {
        // The levels are only read here, without the checks of ReadChecked, and text that cannot
        // be read throws instead of adding to the result.
        var read = levels.Select(level => LevelReader.Read(level.Id, $"level {level.Id}", level.Text)).ToArray();
        return [.. Clashes(read)];
    }

    /// <summary>
    /// Leading zeros are fine, so 007 gives 7, while 0, negative numbers and names that are not
    /// numbers are refused.
    /// </summary>
    static int IdOf(SourceFile file) =>
        Path.GetExtension(file.Path) == Extension && int.TryParse(file.Name, out var id) && id > 0
            ? id
            : throw file.At(1).Mistake($"a level file is named after its id, as in 007{Extension}");

    static Level ReadChecked(int id, string fileName, string text)
    {
        var level = LevelReader.Read(id, fileName, text);
        ContentException.ThrowIfAny([.. HeaderChecks.Run(level), .. BoardChecks.Run(level.Board)]);

        // These assume a board that makes sense.
        ContentException.ThrowIfAny([
            .. FlowChecks.Run(level),
            .. DealChecks.Run(level),
            .. RefillChecks.Run(level),
            .. GoalChecks.Run(level),
            .. MechanicChecks.Run(level),
        ]);
        return level;
    }

    /// <summary>
    /// Takes two steps: if zone 3 lists level 12 and map 2 lists zone 3, level 12 gets map 2. The
    /// result is null if either step finds nothing.
    /// </summary>
    static int? MapOf(Level level, JsonObject library)
    {
        return IdOfRowListing("zone", "levels", level.Id) is { } zone ? IdOfRowListing("map", "zones", zone) : null;

        int? IdOfRowListing(string catalog, string list, int id) =>
            (int?)
                Items(library[catalog]?["items"])
                    .FirstOrDefault(row => Items(row[list]).Any(item => (int)item == id))
                    ?["id"];

        // A missing catalog or list counts as empty, and null entries are passed over.
        static IEnumerable<JsonNode> Items(JsonNode? array) => (array as JsonArray ?? []).OfType<JsonNode>();
    }

    static IEnumerable<ContentException> Clashes(Level[] levels)
    {
        foreach (var twin in Repeats(levels, level => level.Id))
            yield return twin.Mistake("", $"another file has the id {twin.Id} too");
        foreach (var twin in Repeats(levels.Where(level => level.Type == LevelType.Bonus), level => level.Dot))
            yield return twin.Mistake("dot", $"another bonus level has the dot {twin.Dot} too");
        foreach (var repeat in OutlineChecks.Run(levels))
            yield return repeat;
    }

    /// <summary>
    /// The first level of each group is left out, so three levels with one key give two mistakes.
    /// </summary>
    static IEnumerable<Level> Repeats(IEnumerable<Level> levels, Func<Level, int> key) =>
        levels.GroupBy(key).SelectMany(same => same.Skip(1));
}
