namespace Zandrel.Game;

/// <summary>When a held buff began and how many seconds it lasts; both 0 for a permanent one.</summary>
public sealed class UserBuffData(int start = 0, int duration = 0)
{
    public int BuffStartTime { get; set; } = start;

    public int BuffDuration { get; set; } = duration;

    public int GetTimeLeft() => Math.Max(0, BuffStartTime + BuffDuration - QBExtension.GetTimestamp());

    public JsonObject ToJson() => new() { ["buffStartTime"] = BuffStartTime, ["buffDuration"] = BuffDuration };

    public void LoadFromSave(JsonNode? source)
    {
        if (source is null)
            return;
        BuffStartTime = source.Member("buffStartTime").AsInt();
        BuffDuration = source.Member("buffDuration").AsInt();
    }
}
