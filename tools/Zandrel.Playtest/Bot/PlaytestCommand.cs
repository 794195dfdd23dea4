using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool playtest: the bot plays every level of a range with a run of seeds, on all cores, and tells per level how
/// often it won and with how many stars. A hang or a fault fails the run, and is printed with the command that replays it.
/// </summary>
public static partial class PlaytestCommand
{
    const int DefaultSeeds = 10;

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
}
