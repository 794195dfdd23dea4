namespace Zandrel.Playtest;

/// <summary>What one case saw: a one-line summary, the lines of its course, and its faults (none when it held).</summary>
public sealed record ClockOutcome(string Summary, List<string> Lines, List<string> Faults);

/// <param name="Replay">The options of ./tool clocks that run this case alone.</param>
public sealed record ClockCase(string Name, string Replay, Func<ClockOutcome> Run);

/// <summary>The cases of ./tool clocks.</summary>
public static class ClockCases
{
    public static IEnumerable<ClockCase> All(int seed, int walks, int jumps, int[]? zones = null)
    {
        foreach (var walkSeed in Enumerable.Range(seed, walks))
            yield return new(
                $"walk-{walkSeed}",
                $"--seed {walkSeed} --walks 1 --jumps {jumps} --case walk-{walkSeed}",
                () => Walk(walkSeed, jumps)
            );
        zones ??= [.. Enumerable.Range(ZoneRun.WestmostHours, ZoneRun.EastmostHours - ZoneRun.WestmostHours + 1)];
        yield return new("zones", "--case zones", () => ZoneRun.Visit(zones));
        yield return new("host-zone", "--case host-zone", HostZone.RunInChildren);
        yield return new("timed-level", $"--seed {seed} --case timed-level", () => LevelRun.Play(seed));
        yield return new("decimal-comma", $"--seed {seed} --case decimal-comma", () => CultureRun.Compare(seed));
    }

    /// <summary>Cases that are run only when asked for by name.</summary>
    public static IEnumerable<ClockCase> OnRequest()
    {
        yield return new(HostZone.OwnZoneCase, $"--case {HostZone.OwnZoneCase}", HostZone.RunHere);
    }

    public static ClockOutcome Walk(int seed, int jumps)
    {
        var plan = ClockWalk.Draw(seed, jumps);
        var leg = ClockWalk.Walk(plan);
        var kinds = plan.Moves.GroupBy(move => move.Kind).Select(group => $"{group.Count()} {group.Key}");
        return new(
            $"UTC{plan.ZoneHours:+0;-0}, {jumps} jumps ({string.Join(", ", kinds)})"
                + (plan.WithEndlessHour ? ", with an endless hour" : "")
                + (leg.BackwardPauses > 0 ? $"; {leg.BackwardPauses} run(s) report a negative pause" : ""),
            leg.Lines,
            leg.Faults
        );
    }
}
