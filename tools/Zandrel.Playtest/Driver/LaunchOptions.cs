namespace Zandrel.Playtest;

/// <summary>The circumstances of a headless launch.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The system's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    public bool Portrait { get; init; }

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>The wall clock at the first frame.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2025, 3, 12, 12, 0, 0, TimeSpan.Zero);

    public bool Debug { get; init; }

    public bool Offline { get; init; }

    /// <summary>Starts slower and runs faster: for minutes of play, and for counting allocations.</summary>
    public bool Optimised { get; init; }

    /// <summary>When not given, the launch gets an empty folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>When not given, the game's own compiled content.</summary>
    public string? ContentFolder { get; init; }
}
