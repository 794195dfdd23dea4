/*
 * Keeps one level's win record and converts it to and from the profile's JSON, and from the
 * server's rows. A win changes the record in place, so the dictionary and the list of wins to send
 * in LevelStatisticsData see the same object. Stars follow from the best score through the level
 * catalog, so level and bestScore must be set before they are worked out.
 */
namespace Zandrel.Game;

/// <summary>The player's record on one level that they have won.</summary>
public sealed class CompletedLevelStatisticsStruct
{
    public int level;
    public int bestScore;
    public int bestStarCount;

    /// <summary>The number of wins.</summary>
    public int count;

    /// <summary>The time of the last win.</summary>
    public int lastTimestamp;

    public static CompletedLevelStatisticsStruct CreateNew(int level, int score)
    {
        var record = new CompletedLevelStatisticsStruct { level = level, bestScore = score };
        // Counts the first win: the new record gets count 1, the present time and its stars.
        record.AddCompletionResult(score);
        return record;
    }

    public static CompletedLevelStatisticsStruct FromSave(JsonNode? source)
    {
        var record = new CompletedLevelStatisticsStruct();
        record.LoadFromSave(source);
        return record;
    }

    public void AddCompletionResult(int score)
    {
        count++;
        // A worse replay still raises count and renews the time: after a best of 500, a 300 leaves
        // 500 here.
        bestScore = Math.Max(bestScore, score);
        lastTimestamp = QBExtension.GetTimestamp();
        UpdateBestStarCount();
    }

    public void UpdateBestStarCount()
    {
        // A level missing from the catalog keeps the stars it had.
        if (LevelLibrary.instance.GetItem(level) is { } item)
            bestStarCount = item.GetCompleteStarsCount(bestScore);
        else
            Log.Info($"Level is null. ID: {level}");
    }

    public void LoadFromSave(JsonNode? source)
    {
        level = source.Member("level").AsInt();
        bestScore = source.Member("bestScore").AsInt();
        bestStarCount = source.Member("bestStarCount").AsInt();
        count = source.Member("count").AsInt();
        lastTimestamp = source.Member("lastTimestamp").AsInt();
    }

    /// <summary>Reads a record of the game server, which sends no stars.</summary>
    public void Load(JsonNode source)
    {
        var (idText, countText, stampText) = (Text("id"), Text("count"), Text("stamp"));
        // A failed parse leaves 0 in the field. LevelStatisticsData.Load skips a record whose
        // level is 0, but keeps one with a bad count or stamp.
        if (!int.TryParse(idText, out level))
            Log.Error($"Cant parse level = {idText}");
        if (!int.TryParse(countText, out count))
            Log.Info($"Cant parse count = {countText}; level id = {idText}");
        if (!int.TryParse(stampText, out lastTimestamp))
            Log.Info($"Cant parse stamp = {stampText}; level id = {idText}");
        bestScore = source.Member("point").AsInt();
        if (level != 0)
            UpdateBestStarCount();

        string Text(string key) => source.Member(key).AsText();
    }

    public JsonObject ToJson() =>
        new()
        {
            ["level"] = level,
            ["bestScore"] = bestScore,
            ["bestStarCount"] = bestStarCount,
            ["count"] = count,
            ["lastTimestamp"] = lastTimestamp,
        };

    /// <summary>
    /// The fields are all ints, so later wins on the record don't reach the copy.
    /// </summary>
    public CompletedLevelStatisticsStruct Clone() => (CompletedLevelStatisticsStruct)MemberwiseClone();

    public override string ToString() =>
        $"level: {level}\nbestScore: {bestScore}\nbestStarCount: {bestStarCount}\ncount: {count}\nlastTimestamp: {lastTimestamp}";
}
