namespace Zandrel.Game;

/// <summary>How far up the day's ladder of rewarded videos the player is.</summary>
public sealed class UserVideoAdsData
{
    public int CountWatched { get; set; }

    /// <summary>The day of the month that the count belongs to; 0 before the first.</summary>
    public int CurrentDay { get; set; }

    public JsonObject ToJson() => new() { ["countWatched"] = CountWatched, ["currentDay"] = CurrentDay };

    public void LoadFromSave(JsonNode? source)
    {
        if (source is null)
            return;
        CountWatched = source.Member("countWatched").AsInt();
        CurrentDay = source.Member("currentDay").AsInt();
    }
}
