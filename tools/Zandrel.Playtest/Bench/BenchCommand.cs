/*
 * Runs each chosen measurement in a child process and gathers what the children print. Run picks
 * by filter, TryMeasure starts the program again with ChildCommand, and RunChild invokes the
 * measurement there. Figures come back as prefixed console lines, gather in one dictionary shared
 * by all the measurements, and are set against Targets by Print.
 */
using System.Globalization;

namespace Zandrel.Playtest;

/// <summary>./tool bench: runs every <see cref="MeasurementAttribute"/>, one at a time, and judges the figures.</summary>
static class BenchCommand
{
    /// <summary>How this program is told to be the process of one measurement.</summary>
    public const string ChildCommand = "measure";

    sealed record Target(double Limit, bool IsFloor = false)
    {
        /// <summary>
        /// A value equal to the limit is met either way: 100 meets a floor of 100, and 2 meets a
        /// ceiling of 2.
        /// </summary>
        public string Judge(double value) =>
            $"{(IsFloor ? ">=" : "<=")} {Limit, -6}{((IsFloor ? value >= Limit : value <= Limit) ? "met" : "MISSED")}";
    }

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    static readonly Dictionary<string, Target> Targets = new()
    {
        ["frameRatio"] = new(2),
        ["frameP99Ms"] = new(16.7),
        ["headlessSpeed"] = new(100, IsFloor: true),
        ["idleBytesPerFrame"] = new(0),
        ["firstFrameMs"] = new(400),
        ["titleMs"] = new(1500),
        ["peakMemoryMb"] = new(250),
        ["heapGrowthPercent"] = new(5),
        ["specialFrameRatio"] = new(2),
        ["specialFrameP99Ms"] = new(16.7),
        ["specialPeakMemoryMb"] = new(250),
    };

    public static int Run(Arguments arguments)
    {
        var jsonPath = arguments.Text("--json");
        var filter = arguments.Word() ?? "";
        arguments.End();

        var measurements = Marked<MeasurementAttribute>.All.Where(each => each.Matches(filter)).ToList();
        if (measurements.Count == 0)
            throw new UsageException($"No measurement matches \"{filter}\"");

        Dictionary<string, double> figures = [];
        // Counting visits each measurement, so one failure does not stop the rest.
        var failures = measurements.Count(measurement => !TryMeasure(measurement.Name, figures));
        Print(figures);
        if (jsonPath is not null)
            File.WriteAllText(jsonPath, System.Text.Json.JsonSerializer.Serialize(figures) + "\n");
        // Only failed children set the exit code; a missed target is just printed.
        return failures == 0 ? 0 : 1;
    }

    public static int RunChild(Arguments arguments)
    {
        // The parent parses figures as invariant text, where "2,50" from a comma culture would
        // read as 250.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var name = arguments.Word();
        var measurement =
            Marked<MeasurementAttribute>.All.FirstOrDefault(each => each.Name == name)
            ?? throw new UsageException($"There is no measurement \"{name}\"");
        measurement.Method.CreateDelegate<Action<Bench>>()(new());
        return 0;
    }

    static bool TryMeasure(string name, Dictionary<string, double> figures)
    {
        Console.Error.WriteLine($"Measuring {name}");
        using var child = ChildProcess.Own("Zandrel.Playtest", [ChildCommand, name]);
        child.Patience = Patience;
        var exitCode = child.WaitForExit();
        foreach (var line in child.Lines)
        {
            // A figure line has exactly three parts, so a key must hold no space.
            if (
                line.StartsWith(Bench.FigurePrefix, StringComparison.Ordinal)
                && line.Split(' ') is [_, var key, var text]
            )
            {
                var value = double.Parse(text, CultureInfo.InvariantCulture);
                // The first value is compared with itself, not with zero, so a heap growth of
                // -1.50 stays negative.
                figures[key] = Math.Max(value, figures.GetValueOrDefault(key, value));
            }
            else
                Console.Error.WriteLine(line);
        }
        // Figures printed before a failure are kept.
        return exitCode == 0;
    }

    static void Print(Dictionary<string, double> figures)
    {
        // Targets come first in their own order, then figures that have no target.
        foreach (var key in Targets.Keys.Union(figures.Keys))
        {
            var verdict = figures.TryGetValue(key, out var value)
                ? $"{value, 12:F2}   {Targets.GetValueOrDefault(key)?.Judge(value)}"
                : "not measured";
            Console.WriteLine($"{key, -20}{verdict}".TrimEnd());
        }
    }
}
