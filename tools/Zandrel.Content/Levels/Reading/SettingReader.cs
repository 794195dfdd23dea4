/*
 * Applies one header line to a Level. Read takes the first word, looks up its action in the table,
 * notes the line in the level, runs the action and lets End refuse leftover words, so the actions
 * need not check for them. Settings with several options go through Clauses, where a helper takes
 * one keyword and its value at a time. The board must be finished beforehand, since "generators"
 * changes its squares.
 */
using System.Text.Json;

namespace Zandrel.Content;

/// <summary>Reads the lines of a level's header.</summary>
static class SettingReader
{
    /// <summary>
    /// These may stand on several lines: goals are added to a list, and a field line names the
    /// field that it sets.
    /// </summary>
    static readonly string[] Repeatable = ["goal", "field"];

    static readonly Dictionary<string, Action<Phrase, Level>> Settings = new()
    {
        ["title"] = (line, level) => level.Title = line.Rest(),
        ["type"] = (line, level) => level.Type = line.OneOf<LevelType>(),
        ["dot"] = (line, level) => level.Dot = line.Number(),
        ["needs"] = ReadNeeds,
        ["moves"] = (line, level) => (level.Limit, level.IsTimed) = (line.Number(), false),
        ["seconds"] = (line, level) => (level.Limit, level.IsTimed) = (line.Number(), true),
        ["stars"] = (line, level) => level.Stars = line.All(score => score.Number()),
        ["colors"] = (line, level) => level.Colors = line.All(color => color.OneOf<GemColor>()),
        ["goal"] = (line, level) => level.Goals.Add(GoalReader.Read(line)),
        ["finale"] = (line, level) => level.Finale = line.OneOf<Finale>(),
        ["start"] = (line, level) => level.StartBoosts = ReadBoosts(line),
        ["bar"] = (line, level) => level.BarBoosts = ReadBoosts(line),
        ["continue"] = (line, level) => level.ContinueBoosts = ReadBoosts(line),
        ["generators"] = ReadGenerators,
        ["spawn"] = (line, level) => level.Spawns.UnionWith(line.All(spawn => spawn.OneOf<Spawn>())),
        ["timer-bombs"] = (line, level) => line.Clauses(clause => ReadTimerBombs(clause, level)),
        ["snitches"] = (line, level) => line.Clauses(clause => ReadSnitches(clause, level)),
        ["tornado"] = (line, level) => line.Clauses(clause => ReadTornado(clause, level)),
        ["whirls"] = (line, level) => line.Clauses(clause => ReadWhirls(clause, level)),
        ["bubbles"] = (line, level) => line.Clauses(clause => ReadBubbles(clause, level)),
        ["field"] = ReadField,
    };

    public static void Read(Phrase line, Level level)
    {
        var name = line.Word("a setting");
        if (!Settings.TryGetValue(name, out var read))
            throw line.Place.Mistake($"\"{name}\" is not a setting; there are {string.Join(", ", Settings.Keys)}");
        // TryAdd comes first so that it runs for repeatable names too. It keeps the place of the
        // first occurrence, which is the line that the message names.
        if (!level.Settings.TryAdd(name, line.Place) && !Repeatable.Contains(name))
            throw line.Place.Mistake($"\"{name}\" is already in line {level.Settings[name].Line}");

        read(line, level);
        line.End();
    }

    static List<Boost> ReadBoosts(Phrase line) => line.All(boost => boost.OneOf<Boost>());

    static void ReadNeeds(Phrase line, Level level)
    {
        // Set before the clauses are read, so that "nothing" or "stars 40" alone also leaves an
        // empty list. "levels 3 5, stars 40" then fills both values.
        level.NeededLevels = [];
        line.Clauses(clause =>
        {
            if (clause.TryWord("levels"))
                level.NeededLevels = clause.All(id => id.Number());
            else if (clause.TryWord("stars"))
                level.NeededStars = clause.Number();
            else if (!clause.TryWord("nothing"))
                throw clause.Unexpected("levels, stars or nothing");
        });
    }

    static void ReadGenerators(Phrase line, Level level)
    {
        if (!line.TryWord("top"))
            throw line.Unexpected("top");
        // First takes the earliest square of each column in the order of Field, so this relies on
        // Field giving upper rows before lower ones. Elements is a set, so a generator that is
        // drawn there already is not doubled.
        foreach (var column in level.Board.Field.GroupBy(square => square.Col))
            column.First().Elements.Add(Element.Generator);
    }

    /// <summary>
    /// Only "within" adds timer bombs to the spawns; "turns" by itself leaves the spawns as they
    /// are.
    /// </summary>
    static void ReadTimerBombs(Phrase clause, Level level)
    {
        if (clause.TryWord("turns"))
            level.TimerBombTurns = clause.Number();
        else if (clause.TryWord("within"))
        {
            level.TimerBombLongestWait = clause.Number();
            level.Spawns.Add(Spawn.TimerBombs);
        }
        else
            throw clause.Unexpected("turns or within");
    }

    /// <summary>
    /// Whichever keyword follows, the spawn is turned on. Spawns is a set, so several clauses, or
    /// naming snitches under "spawn" as well, add it only once. A bare "snitches" is refused,
    /// because its single empty clause matches no keyword.
    /// </summary>
    static void ReadSnitches(Phrase clause, Level level)
    {
        level.Spawns.Add(Spawn.Snitches);
        if (clause.TryWord("chance"))
            level.SnitchChance = clause.Chance();
        else if (clause.TryWord("total"))
            level.SnitchTotal = clause.Number();
        else if (clause.TryWord("at-once"))
            level.SnitchesAtOnce = clause.Number();
        else
            throw clause.Unexpected("chance, total or at-once");
    }

    /// <summary>
    /// Both values may be 0, unlike the numbers of the other settings. The spawns stay untouched
    /// here, so tornadoes get in there only through the "spawn" setting.
    /// </summary>
    static void ReadTornado(Phrase clause, Level level)
    {
        if (clause.TryWord("delay"))
            level.TornadoDelay = clause.Number(least: 0);
        else if (clause.TryWord("period"))
            level.TornadoPeriod = clause.Number(least: 0);
        else
            throw clause.Unexpected("delay or period");
    }

    /// <summary>
    /// Follows the same pattern as ReadSnitches: "chance 10%, total 5" stores 0.1 and 5, and each
    /// clause makes sure that whirls are among the spawns.
    /// </summary>
    static void ReadWhirls(Phrase clause, Level level)
    {
        level.Spawns.Add(Spawn.Whirls);
        if (clause.TryWord("chance"))
            level.WhirlChance = clause.Chance();
        else if (clause.TryWord("total"))
            level.WhirlTotal = clause.Number();
        else if (clause.TryWord("at-once"))
            level.WhirlsAtOnce = clause.Number();
        else
            throw clause.Unexpected("chance, total or at-once");
    }

    /// <summary>
    /// "chance 20%" stores 0.2 and turns the spawn on, while "layers 2" alone does not.
    /// </summary>
    static void ReadBubbles(Phrase clause, Level level)
    {
        if (clause.TryWord("layers"))
            level.BubbleLayers = clause.Number();
        else if (clause.TryWord("chance"))
        {
            level.BubbleChance = clause.Chance();
            level.Spawns.Add(Spawn.Bubbles);
        }
        else
            throw clause.Unexpected("layers or chance");
    }

    /// <summary>
    /// Takes the name, then everything after it as one JSON value. Rest is used and not Clauses, so
    /// the commas of arrays and objects survive, and it empties the phrase, so the End that follows
    /// passes.
    /// </summary>
    static void ReadField(Phrase line, Level level)
    {
        var name = line.Word("the field's name");
        // A missing value is an empty text, which is not JSON either, so it ends in the same
        // message.
        try
        {
            level.RawFields[name] = JsonNode.Parse(line.Rest());
        }
        catch (JsonException)
        {
            throw line.Place.Mistake($"the value of {name} must be JSON");
        }
    }
}
