/*
 * Turns the level's goal records into typed goal objects, one list for each kind. The constructor
 * groups the records by their type code, and each list then takes the group of its own code, so a
 * kind that the level lacks leaves an empty list. Combo records are the exception, as one of them
 * can yield several goals. The joined list is put together anew on each read, so adding to it does
 * not change the level's goals.
 */
namespace Zandrel.Game;

/// <summary>The goals of a level, by kind. All plays of the level share them; progress is kept in <see cref="LevelData"/>.</summary>
public sealed class LevelConditions
{
    public readonly List<GuideLevelCondition> guide = [];
    public readonly List<ShellLevelCondition> shell = [];
    public readonly List<ColorLevelCondition> color = [];
    public readonly List<ColorBirdLevelCondition> colorBird = [];
    public readonly List<BirdLevelCondition> bird = [];
    public readonly List<TimerBombLevelCondition> timerBomb = [];
    /// <summary>
    /// Holds one goal for each shape, so a single record can fill several places here.
    /// </summary>
    public readonly List<ComboLevelCondition> combo = [];
    public readonly List<ChestLevelCondition> chest = [];
    public readonly List<BubbleLevelCondition> bubble = [];
    public readonly List<IvyMechanicsLevelCondition> ivies = [];
    public readonly List<SnitchesLevelCondition> snitches = [];
    public readonly List<FeedCatLevelCondition> feedCats = [];
    public readonly List<MouseMechanicsLevelCondition> mouses = [];
    /// <summary>
    /// The amount read for these is replaced by the board's shell count on the first call of
    /// loadLibDependentParams.
    /// </summary>
    public readonly List<DestroyAllShellLevelCondition> destroyAllShell = [];
    public readonly List<ColorComboLevelCondition> colorCombo = [];

    /// <summary>A goal of a kind that this version does not know is passed over.</summary>
    public LevelConditions(JsonNode source)
    {
        // A lookup gives an empty sequence for a code it does not hold, so no kind needs a check
        // for being present.
        var records = source.Member("condition_list").Items().ToLookup(record => record.Member("type").AsInt());

        Read(guide, LevelConditionType.Runes, record => new(record));
        Read(shell, LevelConditionType.Shells, record => new(record));
        Read(color, LevelConditionType.Colors, record => new(record));
        Read(colorBird, LevelConditionType.ColorBirds, record => new(record));
        Read(bird, LevelConditionType.Birds, record => new(record));
        Read(timerBomb, LevelConditionType.TimerBombs, record => new(record));
        Read(chest, LevelConditionType.Chests, record => new(record));
        Read(bubble, LevelConditionType.Bubbles, record => new(record));
        Read(ivies, LevelConditionType.Ivy, record => new(record));
        Read(snitches, LevelConditionType.Snitches, record => new(record));
        Read(feedCats, LevelConditionType.FeedCats, record => new(record));
        Read(mouses, LevelConditionType.Mice, record => new(record));
        Read(destroyAllShell, LevelConditionType.AllShells, record => new(record));
        Read(colorCombo, LevelConditionType.ColorCombos, record => new(record));

        // A record that lists three shapes becomes three goals, each built from its own shape plus
        // the record they share.
        foreach (var record in records[LevelConditionType.Combos])
            combo.AddRange(record.Member("combo").Items().Select(shape => new ComboLevelCondition(shape, record)));

        void Read<T>(List<T> goals, int type, Func<JsonNode, T> read) => goals.AddRange(records[type].Select(read));
    }

    /// <summary>Every goal, in the order in which the HUD and the windows show them.</summary>
    public List<BaseLevelCondition> allConditions =>
        [
            .. guide,
            .. shell,
            .. color,
            .. colorBird,
            .. bird,
            .. timerBomb,
            .. combo,
            .. chest,
            .. bubble,
            .. ivies,
            .. snitches,
            .. feedCats,
            .. mouses,
            .. destroyAllShell,
            .. colorCombo,
        ];
}
