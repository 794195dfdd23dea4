using System.Globalization;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool lessons: walks the lessons of the first levels with a run of seeds, on all cores. The board refills at
/// random while a lesson blocks Back and the settings, so a lesson whose next swap a refill can spoil would trap the
/// player; every seed must lead through to the end.
/// </summary>
public static class LessonsCommand
{
    public const string WorkerCommand = "walk-lessons";

    const int DefaultSeeds = 500;
    const int GamesPerWorker = 25;
    const int MostFaultsPrinted = 10;
    const string ResultPrefix = "lesson ";

    /// <summary>A walk takes seconds on an idle machine; one with all its cores busy may take many times as long.</summary>
    static readonly TimeSpan PatiencePerGame = TimeSpan.FromMinutes(1);

    /// <summary>The lessons that are a row of swaps; the whip's is walked by its tests.</summary>
    static readonly int[] SwapLessons = [.. TutorialLessonLevels()];

    public static int Run(Arguments arguments)
    {
        var seeds = arguments.Number("--seeds") ?? DefaultSeeds;
        var firstSeed = arguments.Number("--first-seed") ?? 1;
        var only = arguments.Number("--level");
        arguments.End();

        int[] levels = only is { } level ? [level] : SwapLessons;
        var jobs = levels
            .SelectMany(_ => Enumerable.Range(firstSeed, seeds), (level, seed) => $"{level}:{seed}")
            .ToList();
        Console.Error.WriteLine($"Walking {jobs.Count} lessons on {Environment.ProcessorCount} cores");
        var results = new List<string>[jobs.Chunk(GamesPerWorker).Count()];
        var batches = jobs.Chunk(GamesPerWorker).ToList();
        Parallel.For(
            0,
            batches.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index => results[index] = WalkInWorker(batches[index])
        );

        var lines = results.SelectMany(batch => batch).ToList();
        var faults = lines.Where(line => !line.EndsWith(" ok", StringComparison.Ordinal)).ToList();
        foreach (var id in levels)
        {
            var walked = lines.Count(line => line.StartsWith($"{id}:", StringComparison.Ordinal));
            var failed = faults.Count(line => line.StartsWith($"{id}:", StringComparison.Ordinal));
            Console.WriteLine($"level {id, -3} {walked, 5} seeds, {failed} failed");
        }
        foreach (var fault in faults.Take(MostFaultsPrinted))
            Console.WriteLine(
                $"  {fault}\n  replay: ./tool lessons --level {fault.Split(':')[0]} --seeds 1 --first-seed {fault.Split(':', ' ')[1]}"
            );
        return faults.Count == 0 && lines.Count == jobs.Count ? 0 : 1;
    }

    public static int RunWorker(Arguments arguments)
    {
        while (arguments.Word() is { } job)
        {
            var parts = job.Split(':');
            var (level, seed) = (
                int.Parse(parts[0], CultureInfo.InvariantCulture),
                int.Parse(parts[1], CultureInfo.InvariantCulture)
            );
            Console.WriteLine($"{ResultPrefix}{job} {WalkOne(level, seed)}");
        }
        arguments.End();
        return 0;
    }

    /// <summary>"ok", or what went wrong.</summary>
    public static string WalkOne(int level, int seed)
    {
        try
        {
            Launcher.Launch(
                game =>
                {
                    game.StartLesson(level);
                    game.WalkLesson(level);
                },
                new LaunchOptions { Seed = seed }
            );
            return "ok";
        }
        catch (Exception failure)
        {
            return failure.Message.Split('\n')[0];
        }
    }

    static List<string> WalkInWorker(string[] batch)
    {
        using var worker = ChildProcess.Own("Zandrel.Playtest", [WorkerCommand, .. batch]);
        worker.Patience = PatiencePerGame * batch.Length;
        worker.WaitForExit();
        var done = worker.LinesAfter(ResultPrefix);
        return
        [
            .. batch.Select(job =>
                done.Find(line => line.StartsWith(job + " ", StringComparison.Ordinal))
                ?? $"{job} the worker ended first"
            ),
        ];
    }

    static IEnumerable<int> TutorialLessonLevels() => TutorialController.LessonSwaps.Keys.Order();
}
