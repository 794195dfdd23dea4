/*
 * Turns a level into a JSON record by building it in parts, for its place on the map, rules,
 * layout and mechanics, and merging these into one object. The level's raw fields are merged last
 * and so win over the computed ones. Small helpers write the repeated shapes, such as positions,
 * goal amounts and arrays. Many enum values are written as their numbers, so renumbering such an
 * enum changes the records.
 */
namespace Zandrel.Content;

/// <summary>Writes a level as the record that the game's level catalog reads.</summary>
public static class LevelRecord
{
    const string MovesLimit = "on_count_action";
    const string SecondsLimit = "on_time";

    /// <summary>
    /// The record of a level given as text, for tests and tools. It is not checked, and every setting has a default,
    /// so a bare drawing will do.
    /// </summary>
    public static JsonObject FromText(int id, string text) => Of(LevelReader.Read(id, "level text", text));

    internal static JsonObject Of(Level level)
    {
        // The order matters: a later part replaces a field of the same name, so a raw "title"
        // overrides the level's own.
        JsonObject[] parts = [PlaceOnMap(level), Rules(level), Layout(level), Mechanics(level), level.RawFields];
        var record = new JsonObject();
        // A JSON node can have only one parent, so each value is cloned before it moves from its
        // part into the record. This also leaves RawFields untouched for another call.
        foreach (var (name, value) in parts.SelectMany(part => part))
            record[name] = value?.DeepClone();
        return record;
    }

    static JsonObject PlaceOnMap(Level level) =>
        new()
        {
            ["id"] = level.Id,
            ["title"] = level.Title,
            ["type"] = level.Type.Word(),
            ["globalMapID"] = level.Map,
            ["dotID"] = level.Dot,
            ["needs"] = Needs(level),
        };

    static JsonObject Needs(Level level)
    {
        var needs = new JsonObject { ["total_stars"] = level.NeededStars };
        // Null and an empty list differ: with null, usual level 5 needs level 4, while an empty
        // list asks for no level at all. Level 1 and levels of other types have no such default.
        var levels = level.NeededLevels ?? (level is { Type: LevelType.Usual, Id: > 1 } ? [level.Id - 1] : []);
        if (levels.Count > 0)
            needs["levels_completed"] = Array(levels, id => new JsonObject { ["id"] = id });
        return needs;
    }

    static JsonObject Rules(Level level) =>
        new()
        {
            ["restriction"] = new JsonObject
            {
                ["type"] = level.IsTimed ? SecondsLimit : MovesLimit,
                ["value"] = level.Limit,
            },
            ["conditions"] = new JsonObject
            {
                ["condition_list"] = Array(level.Goals.SelectMany(Conditions), goal => goal),
            },
            ["gradingPoints"] = Array(level.Stars, score => score),
            ["winningAction"] = level.Finale.Word(),
            ["boostBeforeStarts"] = Array(level.StartBoosts, boost => (int)boost),
            ["boostAfterStarts"] = Array(level.BarBoosts, boost => (int)boost),
            ["boostAfterLosing"] = Array(level.ContinueBoosts ?? level.FittingContinueBoosts, boost => (int)boost),
        };

    // The windows show a match goal by its record's value, so each shape gets a record of its own.
    static IEnumerable<JsonObject> Conditions(Goal goal) =>
        goal.Type == GoalType.Matches
            ? goal.Items.Select(item => Condition(goal with { Items = [item] }))
            : [Condition(goal)];

    /// <summary>
    /// A matches goal arrives here with a single item, so its total is that item's count: shapes of
    /// 5 and 3 give two records with the values 5 and 3, not one with 8.
    /// </summary>
    static JsonObject Condition(Goal goal)
    {
        var amounts = Array(goal.Items, Amount);
        JsonObject record = goal.Type switch
        {
            GoalType.Runes or GoalType.Gems or GoalType.ColorBirds => new() { ["collection"] = amounts },
            GoalType.Matches => new() { ["combo"] = amounts, ["value"] = goal.Total },
            GoalType.Specials => new() { ["comboColor"] = amounts },
            GoalType.Mice or GoalType.Ivy or GoalType.Snitches => new() { ["count"] = goal.Total },
            _ => new() { ["value"] = goal.Total },
        };
        record["type"] = (int)goal.Type;
        return record;
    }

    static JsonObject Amount(Wanted item)
    {
        var amount = new JsonObject { ["count"] = item.Count };
        // Colour and rune share the one "id" field, and the colour wins if both are set. With
        // neither, the field is left out.
        if (((int?)item.Color ?? (int?)item.Rune) is { } id)
            amount["id"] = id;
        if (item.Special is { } special)
            amount["type"] = (int)special;
        return amount;
    }

    static JsonObject Layout(Level level)
    {
        // This list also decides the free generation flag below, which is true only when no gem is
        // pre-placed.
        var prePlaced = level.Board.Squares.Where(square => square.Gem is not null).ToList();
        return new()
        {
            ["rowCount"] = level.Board.RowCount,
            ["colCount"] = level.Board.ColCount,
            ["colors"] = Array(level.Colors, color => (int)color),
            ["cells"] = Array(level.Board.Squares, Cell),
            ["customFillColors"] = Array(prePlaced, Gem),
            ["isFreeGreneration"] = prePlaced.Count == 0,
        };
    }

    static JsonObject Cell(Square square)
    {
        var cell = Position(square);
        // The colour shell is kept out of the layers because it gets an entry of its own below,
        // together with its colour.
        var layers = square.Obstacles.Keys.Where(obstacle => obstacle != Obstacle.ColorShell).Select(StageOf);
        if (square.Elements.Cast<int>().Concat(layers).ToList() is [_, ..] ids)
            cell["elements"] = Array(ids, id => id);
        // Portal 0 means that the square has none. A numbered square that is not an entrance is
        // written as an output.
        if (square.Portal != 0)
            cell["portal"] = new JsonObject
            {
                ["id"] = square.Portal,
                ["type"] = square.Has(Element.PortalIn) ? "input" : "output",
            };
        if (square.ShellColor is { } color)
            cell["color_shell"] = new JsonObject { ["id"] = StageOf(Obstacle.ColorShell), ["color_id"] = (int)color };
        return cell;

        // The number stored for an obstacle counts from 1 and the stages from 0, so 1 picks the
        // first stage and 3 the third. A number beyond the listed stages would throw.
        int StageOf(Obstacle obstacle) => Vocabulary.Stages[obstacle][square.Obstacles[obstacle] - 1];
    }

    static JsonObject Gem(Square square)
    {
        var gem = Position(square);
        // The record has no separate id for a vertical line gem: it is written with the id of the
        // horizontal one, and "is_vertical" below tells them apart.
        gem["gem_id"] = (int?)(square.Gem == GemKind.LineDown ? GemKind.LineAcross : square.Gem);
        if (square.Color is { } color)
            gem["color_id"] = (int)color;
        if (square.Gem == GemKind.LineDown)
            gem["is_vertical"] = "yes";
        return gem;
    }

    /// <summary>
    /// Columns become x and rows y, so row 2, column 5 is written as x 5, y 2.
    /// </summary>
    static JsonObject Position(Square square) => new() { ["x"] = square.Col, ["y"] = square.Row };

    /// <summary>
    /// Timer bombs that only stand on the board at the start do not set "generateTimerBombs"; it
    /// follows the spawns alone. A longest wait of 4 is written as 5. Whirl counts that the file
    /// leaves out are written as the largest int, which serves as no limit.
    /// </summary>
    static JsonObject Mechanics(Level level) =>
        new()
        {
            ["specialGeneratorIDs"] = Array(level.Spawns, spawn => (int)spawn),
            ["generateTimerBombs"] = level.Spawns.Contains(Spawn.TimerBombs),
            ["timerBombTurnsCount"] = level.TimerBombTurns,
            ["timerBombMaxInterval"] = level.TimerBombLongestWait + 1, // The game draws the wait from below this bound.
            ["totalSnitches"] = level.SnitchTotal,
            ["aliveSnitches"] = level.SnitchesAtOnce,
            ["probabilitySnitches"] = level.SnitchChance,
            ["tornadoDelay"] = level.TornadoDelay,
            ["tornadoPeriod"] = level.TornadoPeriod,
            ["whirlMaxCount"] = level.WhirlTotal,
            ["whirlOnFieldCount"] = level.WhirlsAtOnce,
            ["whirlProbability"] = level.WhirlChance,
            ["bubbleLayerCount"] = level.BubbleLayers,
            ["bubbleProbability"] = level.BubbleChance,
        };

    /// <summary>
    /// The function must return a node that has no parent yet, since adding one that already
    /// belongs to another array or object throws. The goal records passed through unchanged meet
    /// this, as Condition builds them anew.
    /// </summary>
    static JsonArray Array<T>(IEnumerable<T> items, Func<T, JsonNode> write) => new([.. items.Select(write)]);
}
