/*
 * Turns the command line into a list of inputs and case numbers, runs every pairing against one
 * shared baseline folder, and reports the outcome. Run makes the baseline, RunAll plays the cases
 * in parallel, and Print and PrintErrors then group the results by input name. The full-disk check
 * stands apart, since it needs no baseline. The exit code is 0 only when nothing failed.
 */
namespace Zandrel.Playtest;

/// <summary>
/// ./tool fuzz: damaged forms of every input the game reads, each put in a running game's way, with a line for each
/// input that tells how its cases went and the command that replays a case that failed.
/// </summary>
public static class FuzzCommand
{
    const int DefaultCases = 6;

    const string FullDiskName = "full disk";

    /// <summary>
    /// Both limits only shorten the printout; the errors column of the table still counts each
    /// distinct error.
    /// </summary>
    const int ErrorsShown = 3;
    const int ErrorWidth = 150;

    /// <summary>Launches at once: the machine is shared, and each launch compiles much code.</summary>
    const int MostAtOnce = 4;

    /// <summary>
    /// Returns 1 when a case or the full disk failed. Wrong usage is thrown as a UsageException
    /// instead.
    /// </summary>
    public static int Run(Arguments arguments)
    {
        var cases = arguments.Number("--cases") ?? DefaultCases;
        var seed = arguments.Number("--seed") ?? 1;
        var only = arguments.Text("--only");
        var single = arguments.Number("--case");
        var listing = arguments.Flag("--list");
        arguments.End();
        if (cases < 1)
            throw new UsageException("--cases needs 1 or more");
        // Needs the exact name, and leaves before the baseline is made.
        if (only == FullDiskName)
            return CheckFullDisk(seed) is null ? 0 : 1;

        Console.WriteLine("Playing the device that the damage is done to...");
        var baseline = Fuzzer.MakeBaseline(seed);
        try
        {
            // Part of a name is enough, case-sensitive, so --only may select several inputs.
            var inputs = Fuzzer
                .Inputs(baseline)
                .Where(input => only is null || input.Name.Contains(only, StringComparison.Ordinal))
                .ToList();
            if (listing)
            {
                inputs.ForEach(input => Console.WriteLine(input.Name));
                return 0;
            }
            if (inputs.Count == 0)
                throw new UsageException($"No input is called \"{only}\"; --list names them");

            // --case runs that one number on each selected input and overrides --cases; --cases 3
            // runs 0, 1 and 2.
            var numbers = single is { } number ? [number] : Enumerable.Range(0, cases).ToArray();
            var results = RunAll(baseline, inputs, numbers, seed);
            Print(inputs, results, seed);
            // Any --only that gets this far leaves the full disk out.
            var diskFault = only is null ? CheckFullDisk(seed) : null;
            return results.All(result => result.IsSound) && diskFault is null ? 0 : 1;
        }
        finally
        {
            // Reached after a listing or an unknown name too, so the baseline folder does not stay
            // behind.
            Directory.Delete(baseline, recursive: true);
        }
    }

    static List<FuzzCase> RunAll(string baseline, List<FuzzInput> inputs, int[] numbers, int seed)
    {
        // Ordered by input, then by number; a result keeps the index of its work item, so the
        // report order does not depend on which case ends first.
        var work = inputs.SelectMany(input => numbers.Select(number => (input, number))).ToList();
        var results = new FuzzCase[work.Count];
        var done = 0;
        Parallel.For(
            0,
            work.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Min(MostAtOnce, Environment.ProcessorCount) },
            index =>
            {
                var (input, number) = work[index];
                // Each index writes its own slot, so the array needs no lock; the shared counter
                // does need the interlocked step.
                results[index] = Fuzzer.Run(baseline, input, number, seed);
                // Progress goes to the error stream, which keeps it out of a redirected report.
                Console.Error.Write($"\r{Interlocked.Increment(ref done)} of {work.Count} cases");
            }
        );
        Console.Error.WriteLine();
        return [.. results];
    }

    /// <summary>A few of the errors that each input made the game log, to judge whether they tell of the damage.</summary>
    static void PrintErrors(List<FuzzInput> inputs, List<FuzzCase> results)
    {
        foreach (var input in inputs)
        {
            // The same error from several cases is shown once.
            var errors = results.Where(r => r.Input == input.Name).SelectMany(r => r.Errors).Distinct().ToList();
            if (errors.Count == 0)
                continue;
            Console.WriteLine($"\n{input.Name} logged:");
            foreach (var error in errors.Take(ErrorsShown))
            {
                // Only the first line is kept, and one of 151 characters is cut to 150 and dots.
                var line = error.Split('\n')[0];
                Console.WriteLine($"  {(line.Length > ErrorWidth ? line[..ErrorWidth] + "..." : line)}");
            }
        }
    }

    /// <summary>The full disk, which runs with the rest, and alone with --only "full disk".</summary>
    static string? CheckFullDisk(int seed)
    {
        // Null means sound; further lines of a fault are indented under the first.
        var fault = FullDisk.Check(seed);
        Console.WriteLine($"\n{FullDiskName}: {fault?.Replace("\n", "\n  ") ?? "sound"}");
        return fault;
    }

    static void Print(List<FuzzInput> inputs, List<FuzzCase> results, int seed)
    {
        Console.WriteLine($"{"input", -52} {"cases", 5} {"sound", 5} {"reached", 7} {"errors", 6}");
        foreach (var input in inputs)
        {
            var own = results.Where(result => result.Input == input.Name).ToList();
            // Distinct over the input's cases, whereas reached is a sum over them.
            var errors = own.SelectMany(result => result.Errors).Distinct().Count();
            Console.WriteLine(
                $"{input.Name, -52} {own.Count, 5} {own.Count(r => r.IsSound), 5} {own.Sum(r => r.Reached), 7} {errors, 6}"
            );
        }

        PrintErrors(inputs, results);
        var faults = results.Where(result => !result.IsSound).ToList();
        Console.WriteLine($"\n{results.Count} cases, {faults.Count} failed");
        foreach (var fault in faults)
        {
            var moment = fault.MidPlay ? "mid-play" : "at the start";
            Console.WriteLine($"\n{fault.Input}, case {fault.Number} ({fault.Kind}, {moment}):");
            // The fault cannot be null here, because only unsound cases are in the list.
            Console.WriteLine($"  {fault.Fault!.Replace("\n", "\n  ")}");
            Console.WriteLine($"  replay: {Fuzzer.ReplayCommand(fault, seed)}");
        }
    }
}
