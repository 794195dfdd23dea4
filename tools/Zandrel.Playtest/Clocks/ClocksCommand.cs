namespace Zandrel.Playtest;

/// <summary>
/// ./tool clocks: players whose device clocks are moved back and forth, in time zones from UTC-11 to UTC+13, and the
/// same play in cultures that write a decimal comma. Prints each case's outcome, and for a fault the command that
/// replays it.
/// </summary>
public static class ClocksCommand
{
    const int DefaultWalks = 8;
    const int DefaultJumps = 12;

    public static int Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed") ?? 1;
        var walks = arguments.Number("--walks") ?? DefaultWalks;
        var jumps = arguments.Number("--jumps") ?? DefaultJumps;
        var only = arguments.Text("--case");
        var verbose = arguments.Flag("--verbose");
        arguments.End();
        if (walks < 1 || jumps < 1)
            throw new UsageException("--walks and --jumps need 1 or more");

        var failed = 0;
        var cases = only is null
            ? ClockCases.All(seed, walks, jumps)
            : ClockCases.All(seed, walks, jumps).Concat(ClockCases.OnRequest());
        foreach (var clockCase in cases)
        {
            if (only is not null && clockCase.Name != only)
                continue;
            var outcome = RunCase(clockCase);
            Console.WriteLine($"{(outcome.Faults.Count == 0 ? "ok  " : "FAIL")} {clockCase.Name}: {outcome.Summary}");
            if (verbose || outcome.Faults.Count > 0)
                foreach (var line in outcome.Lines)
                    Console.WriteLine($"       {line}");
            foreach (var fault in outcome.Faults)
                Console.WriteLine($"     ! {fault}");
            if (outcome.Faults.Count > 0)
            {
                failed++;
                Console.WriteLine($"     replay: ./tool clocks {clockCase.Replay} --verbose");
            }
        }
        Console.WriteLine(failed == 0 ? "every case held" : $"{failed} case(s) failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A case that stops on a logged error or a hang tells it as its fault.</summary>
    static ClockOutcome RunCase(ClockCase clockCase)
    {
        const int LinesShown = 40;
        try
        {
            return clockCase.Run();
        }
        catch (Exception failure)
        {
            var lines = failure.ToString().Split('\n').Take(LinesShown);
            return new("stopped", [], [string.Join("\n       ", lines)]);
        }
    }
}
