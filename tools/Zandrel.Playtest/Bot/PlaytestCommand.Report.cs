/*
 * Reduces the records of a finished run to one Summary and prints them to standard output. Run
 * calls Summarise once all games are played, then hands that Summary to PrintTable, the JSON file
 * and the markdown table, and takes the exit code from its hangs and errors. PrintFaults and
 * Describe go back to the records themselves, since the Summary keeps only counts.
 */
namespace Zandrel.Playtest;

// What a run tells: a table of the levels' wins and stars, and the unsound games with how to replay them.
public static partial class PlaytestCommand
{
    const int MostFaultsPrinted = 20;

    internal sealed record LevelTally(int id, int games, int wins, int[] stars);

    /// <summary>
    /// Run serialises this as it stands, so renaming a member here or in LevelTally renames a JSON
    /// property.
    /// </summary>
    internal sealed record Summary(int games, int hangs, int errors, LevelTally[] levels);

    static Summary Summarise(List<int> levels, List<GameRecord> records)
    {
        var tallies = levels
            .Select(id =>
            {
                var games = records.FindAll(record => record.Level == id);
                // Index 0 counts the one-star games: with a GRADING_COUNT of 3, games of 3, 1, 0
                // and 3 stars give [1, 0, 2], and the 0 is left out.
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
            // The 100.0 forces floating-point division: 7 wins in 9 games give 77.8, printed as
            // 78.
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
            // A hang is told before a fault; later lines are indented to stay under their heading.
            Console.WriteLine($"  {(record.Hang ?? record.Fault)!.Replace("\n", "\n  ")}");
            Console.WriteLine($"  replay: {ReplayCommand(record, usesBoosts)}");
        }
        if (unsound.Count > MostFaultsPrinted)
            Console.WriteLine($"\n... and {unsound.Count - MostFaultsPrinted} more");
    }

    /// <summary>
    /// A mixed board is drawn again from the seed that PlayMixed used, as the record holds no
    /// board.
    /// </summary>
    static string Describe(GameRecord game) =>
        $"Level {game.Level}, seed {game.Seed}: {(game.Won ? $"won with {game.Stars} stars" : "lost")}, score {game.Score}, "
        + $"{game.Moves} moves in {game.GameSeconds:F1} s of game time\n  {game.Trail}"
        + (game.Level == MixedBoards.LevelId ? $"\n\n{MixedBoards.Draw(game.Seed).text}" : "");

    /// <summary>
    /// Keeps a fault of many lines, such as a stack trace, to one line of PlayAll's progress.
    /// </summary>
    static string FirstLine(string? text) => text?.Split('\n')[0] ?? "";
}
