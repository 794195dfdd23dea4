/*
 * Turns the command's options into pairs of profile and seed, plays one monkey for each pair, and
 * ends with printed totals, an optional JSON file and an exit code. Run is the entry for a user;
 * it either plays the pairs one by one in this process or has RunAll start a worker process for
 * each. A worker enters the same program through RunWorker and answers with one prefixed JSON line
 * on its standard output, which RunInWorker picks out. A monkey's failure, a hang and a dead
 * worker travel as records that carry a fault, not as exceptions, so the other monkeys go on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool monkey: monkeys from new, mid-game and signed-in players, each seed in a worker process of its own, on all
/// cores. A logged error, a negative wallet or a screen with no way home fails the run, and is printed with the command
/// that replays it.
/// </summary>
public static class MonkeyCommand
{
    const int DefaultMinutes = 10;
    const int MostFaultsPrinted = 20;
    const int WorkerLinesInFault = 12;

    /// <summary>How this program is told to be a worker that runs one monkey.</summary>
    public const string WorkerCommand = "run-monkey";

    /// <summary>
    /// Marks the worker's one line of result among whatever else it prints. RunWorker writes it and
    /// RunInWorker searches for it, and all that follows it on the line must be JSON.
    /// </summary>
    const string RecordPrefix = "monkey ";

    /// <summary>A generous hour of the machine for each ten minutes of game time; a monkey past that has hung.</summary>
    static readonly TimeSpan PatiencePerGameMinute = TimeSpan.FromMinutes(6);

    /// <summary>
    /// These names serve as the values of --profile, as the first word handed to a worker and as
    /// labels in the report. Each profile needs an entry here, or NameOf throws; "all" is taken by
    /// Run and cannot be a name.
    /// </summary>
    static readonly Dictionary<string, MonkeyProfile> Profiles = new()
    {
        ["new"] = MonkeyProfile.New,
        ["mid"] = MonkeyProfile.Mid,
        ["signed-in"] = MonkeyProfile.SignedIn,
    };

    /// <summary>
    /// Written out by --json with the property names as they stand, so renaming one changes the
    /// keys in that file.
    /// </summary>
    internal sealed record Summary(
        int runs,
        double hours,
        int actions,
        int launches,
        int waysOut,
        int toleratedErrors,
        int faults,
        string[] screens,
        MonkeyRecord[] records
    );

    public static string NameOf(MonkeyProfile profile) => Profiles.First(pair => pair.Value == profile).Key;

    public static int Run(Arguments arguments)
    {
        var firstSeed = arguments.Number("--seed") ?? 1;
        var minutes = arguments.Number("--minutes") ?? DefaultMinutes;
        var seeds = arguments.Number("--seeds") ?? 1;
        var profileName = arguments.Text("--profile") ?? "all";
        var cores = arguments.Number("--cores") ?? Environment.ProcessorCount;
        var jsonPath = arguments.Text("--json");
        var tells = arguments.Flag("--trail");
        arguments.End();
        // Without this check, zero seeds would make an empty job list, which has no faults and
        // would pass with exit code 0.
        if (minutes < 1 || seeds < 1 || cores < 1)
            throw new UsageException("--minutes, --seeds and --cores need at least 1");
        MonkeyProfile[] profiles =
            profileName == "all" ? [.. Profiles.Values]
            : Profiles.TryGetValue(profileName, out var one) ? [one]
            : throw new UsageException($"--profile is new, mid, signed-in or all, not \"{profileName}\"");

        // Every profile gets the same seeds: --profile all --seed 5 --seeds 2 gives six jobs,
        // seeds 5 and 6 for each of three profiles.
        var jobs = profiles
            .SelectMany(_ => Enumerable.Range(firstSeed, seeds), (profile, seed) => (profile, seed))
            .ToList();
        Console.Error.WriteLine(
            $"Running {jobs.Count} monkeys of {minutes} game minutes each, {Math.Min(cores, jobs.Count)} at once"
        );
        // A told run stays in this process and goes one monkey at a time, so that the actions of
        // two monkeys do not mix on standard error. It has no worker, hence no limit of patience
        // either.
        var records = tells
            ? [.. jobs.Select(job => RunOne(job.profile, job.seed, minutes, tells: true))]
            : RunAll(jobs, minutes, cores);
        var summary = Summarise(records);
        Print(summary);
        if (jsonPath is not null)
            File.WriteAllText(jsonPath, JsonSerializer.Serialize(summary) + "\n");
        return summary.faults == 0 ? 0 : 1;
    }

    /// <summary>One monkey, in this process, with its record printed for the run that started the worker.</summary>
    public static int RunWorker(Arguments arguments)
    {
        // The words come by position, in the order in which RunInWorker lists them: profile, seed,
        // minutes.
        var profile = Profiles[arguments.Word() ?? throw new UsageException("A monkey needs a profile")];
        var seed = int.Parse(arguments.Word()!, CultureInfo.InvariantCulture);
        var minutes = int.Parse(arguments.Word()!, CultureInfo.InvariantCulture);
        arguments.End();
        // A faulty monkey still ends the worker with 0, since its fault is told in the record.
        // JSON escapes the line breaks inside a fault, which keeps the record on one line.
        Console.WriteLine(RecordPrefix + JsonSerializer.Serialize(RunOne(profile, seed, minutes)));
        return 0;
    }

    /// <summary>Runs one monkey; whatever escapes it is its fault.</summary>
    public static MonkeyRecord RunOne(MonkeyProfile profile, int seed, double minutes, bool tells = false)
    {
        try
        {
            // Monkey.Run already turns a PlaytestException thrown during play into a fault with
            // its minute and counts. What reaches the catch below has lost those, so its record
            // holds zeros.
            return Monkey.Run(profile, seed, minutes, tells);
        }
        catch (Exception failure)
        {
            // A PlaytestException explains itself by its message; any other exception is told with
            // its type and stack trace.
            return new(
                profile,
                seed,
                0,
                0,
                0,
                0,
                0,
                [],
                failure is PlaytestException ? failure.Message : failure.ToString()
            );
        }
    }

    static List<MonkeyRecord> RunAll(List<(MonkeyProfile profile, int seed)> jobs, int minutes, int cores)
    {
        var watch = Stopwatch.StartNew();
        // Each job writes only the slot of its own index, so the slots need no lock and the
        // records keep the order of the jobs, whichever worker ends first.
        var records = new MonkeyRecord[jobs.Count];
        var (done, faults) = (0, 0);
        var progress = new object();
        Parallel.For(
            0,
            jobs.Count,
            new ParallelOptions { MaxDegreeOfParallelism = cores },
            index =>
            {
                var record = records[index] = RunInWorker(jobs[index], minutes);
                // The counters and the line that shows them change together, so the progress lines
                // count up without gaps or mixing.
                lock (progress)
                {
                    done++;
                    if (!record.IsSound)
                        faults++;
                    Console.Error.WriteLine(
                        $"{done, 5} of {jobs.Count}: {NameOf(record.Profile)} seed {record.Seed}, {record.Minutes:F1} min, "
                            + $"{record.Actions} actions, {record.Launches} launches"
                            + (
                                record.IsSound
                                    ? ""
                                    : $", FAULT at {record.FaultMinute:F1} min: {FirstLine(record.Fault)}"
                            )
                            + $"; {faults} faults in {watch.Elapsed.TotalSeconds:F0} s"
                    );
                }
            }
        );
        return [.. records];
    }

    /// <summary>A worker that dies, or runs past its patience, takes its monkey with it, and that counts as a fault.</summary>
    static MonkeyRecord RunInWorker((MonkeyProfile profile, int seed) job, int minutes)
    {
        string[] words = [WorkerCommand, NameOf(job.profile), $"{job.seed}", $"{minutes}"];
        using var worker = ChildProcess.Own("Zandrel.Playtest", words);
        worker.Patience = PatiencePerGameMinute * minutes;
        int exitCode;
        try
        {
            exitCode = worker.WaitForExit();
        }
        catch (PlaytestException hang)
        {
            return new(job.profile, job.seed, 0, 0, 0, 0, 0, [], $"The worker hung: {hang.Message}");
        }
        var lines = worker.Lines;
        // No such line means that the worker ended before its monkey did, and gives null.
        var record = worker
            .LinesAfter(RecordPrefix)
            .Select(json => JsonSerializer.Deserialize<MonkeyRecord>(json)!)
            .FirstOrDefault();
        // The record decides when there is one; the exit code and the last lines of output matter
        // only without it.
        return record
            ?? new(
                job.profile,
                job.seed,
                0,
                0,
                0,
                0,
                0,
                [],
                $"The worker process ended with {exitCode} before the monkey was done:\n{string.Join('\n', lines.TakeLast(WorkerLinesInFault))}"
            );
    }

    /// <summary>
    /// Minutes are summed into hours: six monkeys of 10 minutes make 1 hour. Screens are merged
    /// over all monkeys and sorted by ordinal, so the list does not depend on the machine's
    /// culture.
    /// </summary>
    static Summary Summarise(List<MonkeyRecord> records) =>
        new(
            records.Count,
            records.Sum(record => record.Minutes) / 60,
            records.Sum(record => record.Actions),
            records.Sum(record => record.Launches),
            records.Sum(record => record.WaysOut),
            records.Sum(record => record.ToleratedErrors),
            records.Count(record => !record.IsSound),
            [.. records.SelectMany(record => record.Screens).Distinct().Order(StringComparer.Ordinal)],
            [.. records]
        );

    /// <summary>
    /// The report goes to standard output and the progress to standard error, so redirecting the
    /// output keeps the report alone.
    /// </summary>
    static void Print(Summary summary)
    {
        Console.WriteLine(
            $"{summary.runs} monkeys, {summary.hours:F2} hours of game time, {summary.actions} actions, "
                + $"{summary.launches} launches, {summary.waysOut} ways home, {summary.faults} faults; "
                + $"{summary.toleratedErrors} errors logged by design"
        );
        foreach (var group in summary.records.GroupBy(record => record.Profile))
        {
            Console.WriteLine(
                $"  {NameOf(group.Key), -10} {group.Count(), 4} monkeys {group.Sum(record => record.Minutes) / 60, 7:F2} h "
                    + $"{group.Sum(record => record.Actions), 8} actions {group.Count(record => !record.IsSound), 4} faults"
            );
        }
        Console.WriteLine($"{summary.screens.Length} screens seen: {string.Join(", ", summary.screens)}");

        // Faults are told in the order of the jobs. With 25 of them, 20 are printed in full and
        // the last line says "and 5 more"; the JSON file holds them all.
        var unsound = summary.records.Where(record => !record.IsSound).ToList();
        foreach (var record in unsound.Take(MostFaultsPrinted))
        {
            Console.WriteLine();
            Console.WriteLine(
                $"Fault of the {NameOf(record.Profile)} monkey of seed {record.Seed}, at {record.FaultMinute:F2} min:"
            );
            Console.WriteLine($"  {record.Fault!.Replace("\n", "\n  ")}");
            Console.WriteLine($"  replay: {record.ReplayCommand}");
        }
        if (unsound.Count > MostFaultsPrinted)
            Console.WriteLine($"\n... and {unsound.Count - MostFaultsPrinted} more");
    }

    /// <summary>
    /// A fault can run over many lines, with the monkey's last actions or a stack trace; the
    /// progress line has room for the first.
    /// </summary>
    static string FirstLine(string? text) => text?.Split('\n')[0] ?? "";
}
