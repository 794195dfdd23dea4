namespace Zandrel.Playtest;

/// <summary>
/// The game takes its zone from the host (<see cref="TimeZoneInfo.Local"/>, which follows TZ on Linux). This runs the
/// zone case in processes of their own whose TZ names the zones at either end, each in the zone it finds itself in.
/// </summary>
public static class HostZone
{
    /// <summary>The name of the case that a child process runs in its own zone.</summary>
    public const string OwnZoneCase = "own-zone";

    /// <summary>TZ names of UTC-11 and UTC+13: the sign of these names is the other way round.</summary>
    static readonly (string Tz, int Hours)[] Ends = [("Etc/GMT+11", -11), ("Etc/GMT-13", 13)];

    public static ClockOutcome RunInChildren()
    {
        var (lines, faults) = (new List<string>(), new List<string>());
        foreach (var (tz, hours) in Ends)
        {
            using var child = ChildProcess.Own("Zandrel.Playtest", ["clocks", "--case", OwnZoneCase], ("TZ", tz));
            child.Patience = TimeSpan.FromMinutes(5);
            var code = child.WaitForExit();
            var said = child.Lines.Where(line => !line.StartsWith("  Info", StringComparison.Ordinal)).ToList();
            lines.AddRange(said.Select(line => $"TZ={tz}: {line}"));
            if (code != 0)
                faults.Add($"TZ={tz}: the case failed in its own process (exit code {code})");
            if (!said.Any(line => line.Contains($"UTC{hours:+0;-0}", StringComparison.Ordinal)))
                faults.Add($"TZ={tz}: the process did not find itself in UTC{hours:+0;-0}");
        }
        return new("the zone case in processes whose TZ is UTC-11 and UTC+13", lines, faults);
    }

    /// <summary>The zone case in this process's own zone.</summary>
    public static ClockOutcome RunHere()
    {
        var zone = ZoneRun.Visit(TimeZoneInfo.Local);
        return new($"this process is in UTC{zone.Hours:+0;-0}", zone.Lines, zone.Faults);
    }
}
