using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Zandrel.Playtest;

// The games of a run go to worker processes, each of which plays a batch and prints a record a game.
public static partial class PlaytestCommand
{
    /// <summary>How this program is told to be a worker that plays a batch of games.</summary>
    public const string WorkerCommand = "play-games";

    /// <summary>Enough for one process to start and finish, while keeping each to a few hundred megabytes.</summary>
    const int MostGamesPerWorker = 20;

    const int WorkerLinesInFault = 8;
    const string RecordPrefix = "game ";

    static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Plays the games in worker processes, a batch at a time, as many at once as there are cores. The launches of a
    /// process leave some of themselves behind, so no process plays many of them.
    /// </summary>
    static List<GameRecord> PlayAll(List<(int level, int seed)> jobs, bool usesBoosts)
    {
        var watch = Stopwatch.StartNew();
        var perWorker = Math.Clamp(jobs.Count / Environment.ProcessorCount + 1, 1, MostGamesPerWorker);
        var batches = jobs.Chunk(perWorker).ToList();
        var records = new GameRecord[batches.Count][];
        var (done, unsound, lastShown) = (0, 0, -1);
        var progress = new object();
        Parallel.For(
            0,
            batches.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                records[index] = PlayInWorker(batches[index], usesBoosts);
                lock (progress)
                {
                    foreach (var record in records[index].Where(record => !record.IsSound))
                    {
                        unsound++;
                        Console.Error.WriteLine(
                            $"level {record.Level} seed {record.Seed}: {record.Hang ?? FirstLine(record.Fault)}"
                        );
                    }
                    done += records[index].Length;
                    var percent = done * 100 / jobs.Count;
                    if (percent != lastShown)
                    {
                        lastShown = percent;
                        Console.Error.WriteLine(
                            $"{done, 6} of {jobs.Count} games, {unsound} unsound, {watch.Elapsed.TotalSeconds:F0} s"
                        );
                    }
                }
            }
        );
        return [.. records.SelectMany(batch => batch)];
    }

    /// <summary>The process of a batch: it plays each game in turn and prints its record.</summary>
    public static int RunWorker(Arguments arguments)
    {
        var usesBoosts = arguments.Flag("--boosts");
        while (arguments.Word() is { } game)
        {
            var (level, seed) = game.Split(':') is [var first, var second]
                ? (int.Parse(first, CultureInfo.InvariantCulture), int.Parse(second, CultureInfo.InvariantCulture))
                : throw new UsageException($"A game is LEVEL:SEED, not \"{game}\"");
            Console.WriteLine(RecordPrefix + JsonSerializer.Serialize(PlayOne(level, seed, usesBoosts)));
        }
        arguments.End();
        return 0;
    }

    /// <summary>A worker that dies takes the games it had not finished with it, and those count as errors.</summary>
    static GameRecord[] PlayInWorker((int level, int seed)[] batch, bool usesBoosts)
    {
        string[] words =
        [
            WorkerCommand,
            .. usesBoosts ? ["--boosts"] : Array.Empty<string>(),
            .. batch.Select(game => $"{game.level}:{game.seed}"),
        ];
        using var worker = ChildProcess.Own("Zandrel.Playtest", words);
        worker.Patience = WorkerPatience;
        var exitCode = worker.WaitForExit();
        var lines = worker.Lines;
        var played = worker.LinesAfter(RecordPrefix).ConvertAll(json => JsonSerializer.Deserialize<GameRecord>(json)!);
        var ending =
            $"The worker process ended with {exitCode} before the game was over:\n{string.Join('\n', lines.TakeLast(WorkerLinesInFault))}";
        return
        [
            .. batch.Select(game =>
                played.Find(record => (record.Level, record.Seed) == game) ?? new(game.level, game.seed, Fault: ending)
            ),
        ];
    }
}
