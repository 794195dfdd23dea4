namespace Zandrel.Game;

/// <summary>The player's results, and their place on the main path: the usual levels in the order of their dots.</summary>
public sealed class LevelStatisticsData
{
    const int FirstLevel = 1;
    const string CurrentLevelKey = "currentLevel";
    const string LastPassedLevelKey = "lastPassedLevel";
    const string ResultsKey = "lastData";

    /// <summary>The levels won, by id.</summary>
    public readonly Dictionary<int, CompletedLevelStatisticsStruct> dict = [];

    /// <summary>The wins of this run that the server has not accepted yet.</summary>
    public readonly List<CompletedLevelStatisticsStruct> levelsForSynchronize = [];

    /// <summary>The stored results that a merge found to be better than the server's, until they are sent.</summary>
    public readonly Dictionary<int, CompletedLevelStatisticsStruct> levels = [];

    /// <summary>The id of the level to play next.</summary>
    public int currentLevel { get; set; } = FirstLevel;

    /// <summary>The id of the last level passed on the main path; 0 when there is none.</summary>
    public int lastPassedLevel { get; set; }

    public CompletedLevelStatisticsStruct? GetStatistics(int level) => dict.GetValueOrDefault(level);

    /// <summary>Records a win. The caller saves.</summary>
    public void AddCompletionResult(LevelLibItem level, int score)
    {
        if (dict.TryGetValue(level.id, out var record))
            record.AddCompletionResult(score);
        else
            dict[level.id] = record = CompletedLevelStatisticsStruct.CreateNew(level.id, score);

        if (level.id == currentLevel)
        {
            MovePast(level);
            Log.Warning($"ADD COMPLETE RESULT ={currentLevel}");
        }
        levelsForSynchronize.Add(record);
    }

    public void ClearLevelsForSync() => levelsForSynchronize.Clear();

    public int GetTotalStarCount() =>
        dict
            .Values.Where(record => Level(record.level) is { isUsualType: true } or { isBonusType: true })
            .Sum(record => record.bestStarCount);

    public int GetTotalStarCountForMap(int mapID) =>
        ZonesOf(mapID).SelectMany(zone => zone.levels).Sum(id => GetStatistics(id)?.bestStarCount ?? 0);

    public LevelLibItem? GetCurrentLevelForZone(ZoneLibItem zone) => FindCurrentAmong(LevelsOf(zone));

    public LevelLibItem? GetCurrentLevelForMap(int mapID) =>
        FindCurrentAmong(ZonesOf(mapID).SelectMany(zone => LevelsOf(zone).OrderBy(level => level.dotID)));

    /// <summary>Takes the game server's records, which replace the player's own.</summary>
    public void Load(JsonNode? source)
    {
        foreach (var row in source.Items())
        {
            var record = new CompletedLevelStatisticsStruct();
            record.Load(row);
            if (record.level != 0)
                dict[record.level] = record;
        }
    }

    /// <summary>Works out the place on the main path from the results alone.</summary>
    public void LoadLastPassedAndCurrentLevels()
    {
        foreach (var id in UnknownLevels())
            Log.Info($"Level is null. ID: {id}");

        if (FurthestOnPath(dict.Keys) is { } furthest)
            MovePast(furthest);
        else
            (lastPassedLevel, currentLevel) = (0, FirstLevel);
    }

    public void LoadFromSave(JsonNode? source)
    {
        currentLevel = source.Member(CurrentLevelKey).AsInt();
        Log.Warning($"CURRENT LEVEL FROM LoadFromSave ={currentLevel}");
        lastPassedLevel = source.Member(LastPassedLevelKey).AsInt();
        foreach (var (id, stored) in source.Member(ResultsKey).MembersById())
            dict[id] = CompletedLevelStatisticsStruct.FromSave(stored);
        CheckCurrentLevel();
    }

    /// <summary>Moves on a current level that lags behind the results, as when an update has made the path longer.</summary>
    public void CheckCurrentLevel()
    {
        Log.Info("CheckCurrentLevel before LoadFromSave");
        if (UnknownLevels() is [_, ..] unknown)
            Log.Error($"Ошибка синка  на уровнях = {string.Join("; ", unknown)}");
        if (FurthestOnPath(dict.Keys) is not { } furthest)
            return;

        var target = NextOnPath(furthest);
        if (Level(currentLevel)?.dotID < target.dotID)
        {
            Log.Info("chenge current level on CheckCurrentLevel");
            currentLevel = target.id;
            lastPassedLevel = UsualLevelAt(target.dotID - 1)?.id ?? 0;
        }
    }

    public JsonObject ToJson() =>
        new()
        {
            [CurrentLevelKey] = currentLevel == 0 ? FirstLevel : currentLevel,
            [LastPassedLevelKey] = lastPassedLevel,
            [ResultsKey] = dict.ToJsonObject(record => record.ToJson()),
        };

    public string ToAuthorizeJson() =>
        new JsonArray([
            .. dict.Values.Select(record => new JsonObject
            {
                ["id"] = record.level,
                ["point"] = record.bestScore,
                ["count"] = record.count,
                ["new_stars"] = record.bestStarCount,
                ["stamp"] = record.lastTimestamp,
            }),
        ]).ToCompactText();

    /// <summary>Puts a result in the place of the server's, and queues it to be sent there.</summary>
    internal void KeepMergedResult(int level, int score)
    {
        dict[level] = CompletedLevelStatisticsStruct.CreateNew(level, score);
        levels[level] = dict[level].Clone();
    }

    internal static LevelLibItem? FurthestOnPath(IEnumerable<int> levelIds) =>
        LevelLibrary.instance.GetItems(levelIds).Where(level => level.isUsualType).MaxBy(level => level.dotID);

    /// <summary>The level after this one; at the end of the path, the same level.</summary>
    internal static LevelLibItem NextOnPath(LevelLibItem level) => UsualLevelAt(level.dotID + 1) ?? level;

    void MovePast(LevelLibItem level) => (lastPassedLevel, currentLevel) = (level.id, NextOnPath(level).id);

    /// <summary>The first level not won that directly follows the best one won so far, or failing that the best one.</summary>
    LevelLibItem? FindCurrentAmong(IEnumerable<LevelLibItem> candidates)
    {
        LevelLibItem? best = null;
        foreach (var level in candidates)
        {
            var isWon = dict.ContainsKey(level.id);
            if (!isWon && (best is null || level.dotID == best.dotID + 1))
                return level;
            if (isWon && (best is null || level.dotID >= best.dotID))
                best = level;
        }
        return best;
    }

    List<int> UnknownLevels() => [.. dict.Keys.Where(id => Level(id) is null)];

    static LevelLibItem? Level(int id) => LevelLibrary.instance.GetItem(id);

    static LevelLibItem? UsualLevelAt(int dot) => LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, dot);

    static IEnumerable<LevelLibItem> LevelsOf(ZoneLibItem zone) => LevelLibrary.instance.GetItems(zone.levels);

    static IEnumerable<ZoneLibItem> ZonesOf(int mapID) =>
        MapLibrary.instance.GetItem(mapID)?.zones.Select(ZoneLibrary.instance.GetItem).OfType<ZoneLibItem>() ?? [];
}
