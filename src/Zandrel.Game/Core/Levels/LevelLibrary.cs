namespace Zandrel.Game;

/// <summary>All levels, found by id or by their dot on the map.</summary>
public sealed class LevelLibrary : Catalog<LevelLibrary, LevelLibItem>
{
    public const int GRADING_COUNT = 3;

    /// <summary>How many closed levels the search for the next one passes over.</summary>
    public const int SEARCH_NEXT_LEVEL_REPEAT_COUNTER = 20;

    readonly Dictionary<int, LevelLibItem> levelByDot = [];
    readonly Dictionary<int, LevelLibItem> bonusLevelByDot = [];

    // Keyed by level id: every advertising zone counts its own dots.
    readonly Dictionary<int, LevelLibItem> advLevelByDot = [];

    /// <summary>The highest level id that is not in design; <see cref="int.MaxValue"/> when none is.</summary>
    public int LastReleasedId =>
        Controls.instance.level_design < 2
            ? int.MaxValue
            : FindLevel(LevelLibItem.TYPE_USUAL, Controls.instance.level_design - 1)?.id ?? int.MaxValue;

    public void PostLoad()
    {
        levelByDot.Clear();
        bonusLevelByDot.Clear();
        advLevelByDot.Clear();
        foreach (var level in items)
            IndexOf(level.type)?.TryAdd(level.isAdvType ? level.id : level.dotID, level);
    }

    /// <summary>The first level of that type at a dot. For an advertising level, pass its id as the dot.</summary>
    public LevelLibItem? FindLevel(string type, int dotID) => IndexOf(type)?.GetValueOrDefault(dotID);

    /// <summary>The levels with these ids, without those that the catalog lacks.</summary>
    public IEnumerable<LevelLibItem> GetItems(IEnumerable<int> ids) => ids.Select(GetItem).OfType<LevelLibItem>();

    /// <summary>The level that the player may go on to after a win.</summary>
    public LevelLibItem? GetNextAvailableLevel(LevelLibItem completedLevel) =>
        completedLevel.type switch
        {
            LevelLibItem.TYPE_USUAL => NextUsualLevel(completedLevel),
            LevelLibItem.TYPE_ADV => NextAdvertisingLevel(completedLevel),
            _ => null,
        };

    /// <summary>Holds a level id back to the zones and levels that are released.</summary>
    public int CheckLevelAvailability(int levelId)
    {
        if (ZoneLibrary.instance.GetLastAvailableZone()?.GetMaxUsualLevelId() is >= 0 and var lastOfZones)
            levelId = Math.Min(levelId, lastOfZones);
        return Math.Min(levelId, LastReleasedId);
    }

    Dictionary<int, LevelLibItem>? IndexOf(string type) =>
        type switch
        {
            LevelLibItem.TYPE_USUAL => levelByDot,
            LevelLibItem.TYPE_BONUS => bonusLevelByDot,
            LevelLibItem.TYPE_ADV => advLevelByDot,
            _ => null,
        };

    LevelLibItem? NextUsualLevel(LevelLibItem completed) =>
        LevelsAfter(completed, levelByDot.Values)
            .Take(SEARCH_NEXT_LEVEL_REPEAT_COUNTER + 1)
            .FirstOrDefault(level => WasWon(level) || (level.dotID == completed.dotID + 1 && IsOpen(level)));

    LevelLibItem? NextAdvertisingLevel(LevelLibItem completed) =>
        LevelsAfter(completed, GetItems(ZoneLibrary.instance.GetByLevel(completed.id)?.levels ?? []))
            .FirstOrDefault(level => WasWon(level) || IsOpen(level));

    /// <summary>The later levels in dot order; none when the completed one is not among the candidates.</summary>
    static IEnumerable<LevelLibItem> LevelsAfter(LevelLibItem completed, IEnumerable<LevelLibItem> candidates) =>
        candidates
            .OrderBy(level => level.dotID)
            .SkipWhile(level => level.id != completed.id)
            .Where(level => level.dotID > completed.dotID);

    static bool WasWon(LevelLibItem level) => UserData.instance.levelStatistics.GetStatistics(level.id) is not null;

    static bool IsOpen(LevelLibItem level) => level.needs.TestIsPlayerMeets(UserData.instance);
}
