using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool playtest: the bot plays every level of a range with a run of seeds, on all cores, and tells per level how
/// often it won and with how many stars. A hang or a fault fails the run, and is printed with the command that replays it.
/// </summary>
public static class PlaytestCommand
{
    const int DefaultSeeds = 10;
    const int MostFaultsPrinted = 20;

    /// <summary>How this program is told to be a worker that plays a batch of games.</summary>
    public const string WorkerCommand = "play-games";

    /// <summary>Enough for one process to start and finish, while keeping each to a few hundred megabytes.</summary>
    const int MostGamesPerWorker = 20;

    const int WorkerLinesInFault = 8;
    const string RecordPrefix = "game ";

    static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(30);

    internal sealed record LevelTally(int id, int games, int wins, int[] stars);

    internal sealed record Summary(int games, int hangs, int errors, LevelTally[] levels);

    public static int Run(Arguments arguments)
    {
        var range = arguments.Text("--levels");
        var seeds = arguments.Number("--seeds") ?? DefaultSeeds;
        var firstSeed = arguments.Number("--first-seed") ?? 1;
        var usesBoosts = arguments.Flag("--boosts");
        var mixes = arguments.Flag("--mixed");
        var jsonPath = arguments.Text("--json");
        var markdownPath = arguments.Text("--markdown");
        arguments.End();
        if (seeds < 1)
            throw new UsageException("--seeds needs at least 1");

        if (mixes && range is not null)
            throw new UsageException("--mixed plays boards of its own, not --levels");
        var levels = mixes ? [MixedBoards.LevelId] : Choose(range, ShippedLevels());
        var jobs = levels.SelectMany(_ => Enumerable.Range(firstSeed, seeds), (level, seed) => (level, seed)).ToList();
        Console.Error.WriteLine(
            $"Playing {jobs.Count} games of {levels.Count} levels on {Environment.ProcessorCount} cores"
        );

        var records = PlayAll(jobs, usesBoosts);
        var summary = Summarise(levels, records);
        if (records is [var only])
            Console.WriteLine(Describe(only));
        PrintTable(summary);
        PrintFaults(records, usesBoosts);
        if (jsonPath is not null)
            File.WriteAllText(jsonPath, JsonSerializer.Serialize(summary) + "\n");
        if (markdownPath is not null)
        {
            var remake = RemakeCommand(range, mixes, seeds, firstSeed, usesBoosts, markdownPath);
            File.WriteAllText(markdownPath, LevelTable.Write(summary, remake));
        }
        return summary.hangs + summary.errors == 0 ? 0 : 1;
    }

    /// <summary>The command that plays the same games again and writes the table anew.</summary>
    static string RemakeCommand(string? range, bool mixes, int seeds, int firstSeed, bool usesBoosts, string path) =>
        "./tool playtest"
        + (
            mixes ? " --mixed"
            : range is null ? ""
            : $" --levels {range}"
        )
        + $" --seeds {seeds}"
        + (firstSeed == 1 ? "" : $" --first-seed {firstSeed}")
        + (usesBoosts ? " --boosts" : "")
        + $" --markdown {path}";

    /// <summary>The command that plays that one game again, just as it went.</summary>
    public static string ReplayCommand(GameRecord record, bool usesBoosts) =>
        $"./tool playtest {(record.Level == MixedBoards.LevelId ? "--mixed" : $"--levels {record.Level}-{record.Level}")}"
        + $" --seeds 1 --first-seed {record.Seed}"
        + (usesBoosts ? " --boosts" : "");

    /// <summary>
    /// One game in a launch of its own, whose seed is the game's: so a replay meets the same chances. A game is over in
    /// a fraction of a second of play, so the launch that starts soonest wins, and that is the unoptimised one.
    /// </summary>
    public static GameRecord PlayOne(int level, int seed, bool usesBoosts)
    {
        try
        {
            return Launcher.Launch(
                game =>
                    level == MixedBoards.LevelId
                        ? PlayMixed(game, seed, usesBoosts)
                        : Bot.Play(game, level, seed, usesBoosts),
                new LaunchOptions { Seed = seed }
            );
        }
        catch (Exception failure)
        {
            return new(level, seed, Fault: failure is PlaytestException ? failure.Message : failure.ToString());
        }
    }

    /// <summary>A game on the mixed board of its seed; what went wrong is told with the mechanics that it mixed.</summary>
    static GameRecord PlayMixed(GameDriver game, int seed, bool usesBoosts)
    {
        game.SkipTitle();
        var (text, mixes) = MixedBoards.Draw(seed);
        GameRecord record;
        try
        {
            record = Bot.Play(game, game.ReadLevel(text, MixedBoards.LevelId), seed, usesBoosts);
        }
        catch (PlaytestException stuck)
        {
            throw new PlaytestException($"{mixes}: {stuck.Message}");
        }
        return record with
        {
            Hang = record.Hang is null ? null : $"{mixes}: {record.Hang}",
            Fault = record.Fault is null ? null : $"{mixes}: {record.Fault}",
            Trail = $"{mixes}: {record.Trail}",
        };
    }

    static List<int> ShippedLevels() =>
        Launcher.Launch(static game =>
        {
            game.SkipTitle();
            return LevelLibrary.instance.items.Select(level => level.id).Order().ToList();
        });

    static List<int> Choose(string? range, List<int> shipped)
    {
        if (range is null)
            return shipped;
        var bounds = range.Split('-');
        if (bounds is not [var low, var high] || !int.TryParse(low, out var first) || !int.TryParse(high, out var last))
            throw new UsageException($"--levels is a range such as 1-20, not \"{range}\"");
        var chosen = shipped.FindAll(id => id >= first && id <= last);
        return chosen.Count > 0 ? chosen : throw new UsageException($"No level lies in {range}");
    }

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
        var played = lines
            .Where(line => line.StartsWith(RecordPrefix, StringComparison.Ordinal))
            .Select(line => JsonSerializer.Deserialize<GameRecord>(line[RecordPrefix.Length..])!)
            .ToList();
        var ending =
            $"The worker process ended with {exitCode} before the game was over:\n{string.Join('\n', lines.TakeLast(WorkerLinesInFault))}";
        return
        [
            .. batch.Select(game =>
                played.Find(record => (record.Level, record.Seed) == game) ?? new(game.level, game.seed, Fault: ending)
            ),
        ];
    }

    static Summary Summarise(List<int> levels, List<GameRecord> records)
    {
        var tallies = levels
            .Select(id =>
            {
                var games = records.FindAll(record => record.Level == id);
                int[] stars =
                [
                    .. Enumerable
                        .Range(1, LevelLibrary.GRADING_COUNT)
                        .Select(n => games.Count(game => game.Stars == n)),
                ];
                return new LevelTally(id, games.Count, games.Count(game => game.Won), stars);
            })
            .ToArray();
        return new(
            records.Count,
            records.Count(record => record.Hang is not null),
            records.Count(record => record.Fault is not null),
            tallies
        );
    }

    static void PrintTable(Summary summary)
    {
        Console.WriteLine($"{"level", -7}{"games", 7}{"wins", 7}{"win %", 7}   stars 1 / 2 / 3");
        foreach (var level in summary.levels)
        {
            var share = level.games == 0 ? 0 : level.wins * 100.0 / level.games;
            var name = level.id == MixedBoards.LevelId ? "mixed" : $"{level.id}";
            Console.WriteLine(
                $"{name, -7}{level.games, 7}{level.wins, 7}{share, 7:F0}   {string.Join(" / ", level.stars)}"
            );
        }
        Console.WriteLine($"{summary.games} games, {summary.hangs} hangs, {summary.errors} errors");
    }

    static void PrintFaults(List<GameRecord> records, bool usesBoosts)
    {
        var unsound = records.FindAll(record => !record.IsSound);
        foreach (var record in unsound.Take(MostFaultsPrinted))
        {
            Console.WriteLine();
            Console.WriteLine(
                record.Hang is null ? $"Error in level {record.Level}:" : $"Hang in level {record.Level}:"
            );
            Console.WriteLine($"  {(record.Hang ?? record.Fault)!.Replace("\n", "\n  ")}");
            Console.WriteLine($"  replay: {ReplayCommand(record, usesBoosts)}");
        }
        if (unsound.Count > MostFaultsPrinted)
            Console.WriteLine($"\n... and {unsound.Count - MostFaultsPrinted} more");
    }

    static string Describe(GameRecord game) =>
        $"Level {game.Level}, seed {game.Seed}: {(game.Won ? $"won with {game.Stars} stars" : "lost")}, score {game.Score}, "
        + $"{game.Moves} moves in {game.GameSeconds:F1} s of game time\n  {game.Trail}"
        + (game.Level == MixedBoards.LevelId ? $"\n\n{MixedBoards.Draw(game.Seed).text}" : "");

    static string FirstLine(string? text) => text?.Split('\n')[0] ?? "";
}
