using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool campaign: a new player goes from an empty data folder through the real screens to the end of the last level,
/// and the map's end is checked. It prints a line for each level as it is first won, and the coins in and out.
/// </summary>
public static class CampaignCommand
{
    public static int Run(Arguments arguments)
    {
        var to = arguments.Number("--to");
        var seed = arguments.Number("--seed") ?? 1;
        var jsonPath = arguments.Text("--json");
        arguments.End();
        if (to < 1)
            throw new UsageException("--to needs a level of 1 or more");

        var record = Launcher.Launch(
            game => Campaign.Play(game, to, seed, Console.Out),
            new LaunchOptions { Seed = seed, Optimised = true }
        );
        Print(record);
        if (jsonPath is not null)
            File.WriteAllText(jsonPath, JsonSerializer.Serialize(record) + "\n");
        return record.IsSound ? 0 : 1;
    }

    static void Print(CampaignRecord record)
    {
        var (tries, waited) = (record.Levels.Sum(level => level.Tries), record.Levels.Sum(level => level.LivesWaited));
        Console.WriteLine(
            $"{record.Levels.Length} levels in {tries} games, {record.Levels.Sum(level => level.Stars)} stars; "
                + $"{waited} lives waited for, {record.HoursWaited:F1} h away; {record.GameMinutes:F0} min of play"
        );
        Console.WriteLine($"coins earned {record.Earned}, spent {record.Spent}");
        if (record.Closed.Length > 0)
            Console.WriteLine($"closed on the way: {string.Join(", ", record.Closed)}");
        if (record.Ending.Length > 0)
            Console.WriteLine($"the end of the map:\n  {string.Join("\n  ", record.Ending)}");
        if (record.Fault is not null)
            Console.WriteLine($"\nThe campaign stopped:\n  {record.Fault.Replace("\n", "\n  ")}");
    }
}
