namespace Zandrel.Game;

/// <summary>When a held buff began and how many seconds it lasts; both 0 for a permanent one.</summary>
public sealed class UserBuffData(int start = 0, int duration = 0)
{
    /// <summary>As for the lives' clock: a start this far ahead of the clock means the clock was set back.</summary>
    const int ClockToleranceSeconds = 10;

    public int BuffStartTime { get; set; } = start;

    public int BuffDuration { get; set; } = duration;

    /// <summary>
    /// Never more than the buff lasts: when the clock was set back to before the start, the buff runs again from now,
    /// rather than for the set-back's length besides.
    /// </summary>
    public int GetTimeLeft()
    {
        var now = QBExtension.GetTimestamp();
        if (BuffStartTime > now + ClockToleranceSeconds)
            BuffStartTime = now;
        return Math.Max(0, BuffStartTime + BuffDuration - now);
    }

    public JsonObject ToJson() => new() { ["buffStartTime"] = BuffStartTime, ["buffDuration"] = BuffDuration };

    public void LoadFromSave(JsonNode? source)
    {
        if (source is null)
            return;
        BuffStartTime = source.Member("buffStartTime").AsInt();
        BuffDuration = source.Member("buffDuration").AsInt();
    }
}
