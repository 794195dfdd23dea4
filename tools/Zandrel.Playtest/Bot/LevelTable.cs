/*
 * Builds the whole page as one string and leaves saving it to the caller. Write lays out the
 * introduction, the remake command in a shell block, the table and a line of totals, and Row makes
 * one table line for each level, in the summary's order.
 */
using System.Globalization;
using System.Text;

namespace Zandrel.Playtest;

/// <summary>The playtest's figures as a Markdown page: per level, how often the bot won and with how many stars.</summary>
static class LevelTable
{
    static readonly string[] Introduction =
    [
        "How the playtest bot fared: each level played from its start once per seed. A level that the bot seldom wins",
        "is hard for a player too; one that it nearly always wins with three stars asks little. This page was made by",
        "the command below, which makes it anew after a change to the levels:",
    ];

    public static string Write(PlaytestCommand.Summary summary, string remakeCommand)
    {
        var page = new StringBuilder();
        page.AppendLine("# Win rate and stars per level");
        page.AppendLine();
        foreach (var line in Introduction)
            page.AppendLine(line);
        page.AppendLine();
        page.AppendLine("```sh");
        page.AppendLine(remakeCommand);
        page.AppendLine("```");
        page.AppendLine();
        // These seven columns must match the cells of Row: four fixed ones, then one for each
        // entry of the level's stars, which therefore has to hold three, fewest stars first.
        page.AppendLine("| level | games | wins | win % | 1 star | 2 stars | 3 stars |");
        page.AppendLine("|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var level in summary.levels)
            page.AppendLine(Row(level));
        page.AppendLine();
        page.AppendLine($"{summary.games} games, {summary.hangs} hangs, {summary.errors} errors.");
        return page.ToString();
    }

    static string Row(PlaytestCommand.LevelTally level)
    {
        var name = level.id == MixedBoards.LevelId ? "mixed" : level.id.ToString(CultureInfo.InvariantCulture);
        // A level without games shows 0 instead of dividing by zero. The 100.0 keeps the fraction
        // for rounding: 2 wins in 3 games print as 67, where whole-number division would give 66.
        var share = level.games == 0 ? 0 : level.wins * 100.0 / level.games;
        string[] cells =
        [
            name,
            $"{level.games}",
            $"{level.wins}",
            share.ToString("F0", CultureInfo.InvariantCulture),
            .. level.stars.Select(count => $"{count}"),
        ];
        return $"| {string.Join(" | ", cells)} |";
    }
}
