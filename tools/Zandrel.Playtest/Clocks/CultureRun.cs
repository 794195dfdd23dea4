using System.Globalization;

namespace Zandrel.Playtest;

/// <summary>
/// The same play, from the same seed on the same clock, by a player whose system writes numbers its own way: the
/// files it leaves (saves, settings, what the server stored, the analytics rows) and the texts the map shows must be
/// those of a player whose system writes them as the game does.
/// </summary>
public static class CultureRun
{
    /// <summary>Cultures that write a decimal comma and group digits with a space or a point.</summary>
    public static readonly string[] Cultures = ["ru-RU", "de-DE"];

    const int PlayerLevel = 12;

    /// <summary>What a run leaves behind: every file's bytes by its path in the data folder, and the map's texts.</summary>
    public sealed record Leavings(SortedDictionary<string, byte[]> Files, List<string> Texts);

    public static ClockOutcome Compare(int seed)
    {
        var lines = new List<string>();
        var faults = new List<string>();
        var plain = PlayIn(CultureInfo.InvariantCulture, seed);
        lines.Add($"invariant: {plain.Files.Count} files, {plain.Files.Values.Sum(bytes => bytes.Length)} bytes");
        lines.AddRange(plain.Files.Select(file => $"  {file.Key}: {file.Value.Length} bytes"));
        foreach (var name in Cultures)
        {
            var culture = CultureInfo.GetCultureInfo(name);
            if (culture.NumberFormat.NumberDecimalSeparator != ",")
            {
                faults.Add($"{name} writes no decimal comma here: this system lacks its culture data");
                continue;
            }
            var other = PlayIn(culture, seed);
            lines.Add($"{name}: {other.Files.Count} files");
            faults.AddRange(Differences(plain, other).Select(difference => $"{name}: {difference}"));
        }
        return new($"a gift, a level and a restart in {string.Join(", ", Cultures)}", lines, faults);
    }

    static IEnumerable<string> Differences(Leavings plain, Leavings other)
    {
        foreach (var path in plain.Files.Keys.Union(other.Files.Keys))
        {
            var (mine, theirs) = (plain.Files.GetValueOrDefault(path), other.Files.GetValueOrDefault(path));
            if (mine is null || theirs is null)
                yield return $"{path} is {(mine is null ? "only" : "not")} there";
            else if (!mine.AsSpan().SequenceEqual(theirs))
                yield return $"{path} differs: {FirstDifference(mine, theirs)}";
        }
        foreach (var (mine, theirs) in plain.Texts.Zip(other.Texts).Where(pair => pair.First != pair.Second))
            yield return $"the map shows \"{theirs}\" for \"{mine}\"";
    }

    static string FirstDifference(byte[] mine, byte[] theirs)
    {
        const int Context = 40;
        var at = mine.AsSpan().CommonPrefixLength(theirs);
        string Around(byte[] bytes) =>
            System.Text.Encoding.UTF8.GetString(
                bytes,
                Math.Max(0, at - Context),
                Math.Min(bytes.Length - Math.Max(0, at - Context), 2 * Context)
            );
        return $"\"…{Around(mine)}…\" against \"…{Around(theirs)}…\"";
    }

    /// <summary>The culture is the one the process starts in, so it reaches whatever runs before the game sets its own.</summary>
    static Leavings PlayIn(CultureInfo culture, int seed)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var device = new Device(new() { Seed = seed });
            device.Launch(game => FirstRun(game, seed));
            device.Now += TimeSpan.FromDays(1);
            var texts = device.Launch(static game => MapTexts(game));
            return new(ReadFiles(device.DataFolder), texts);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    static void FirstRun(GameDriver game, int seed)
    {
        game.SetUpPlayer(PlayerLevel);
        UserData.instance.dailyBonusLastTaken = 0;
        UserData.instance.Save(saveToCloud: false);
        game.ReachMap();
        game.Click(game.WaitForWindow<DailyBonusWindowController>().continueBtn);
        game.RunFor(2);
        Bot.Play(game, LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, PlayerLevel)!, seed);
        game.RunFor(2);
    }

    static List<string> MapTexts(GameDriver game)
    {
        game.ReachMap();
        game.WaitForMapAtRest();
        game.RunFor(2);
        return [.. Stage.FindAll<Label>().Select(label => label.Text)];
    }

    static SortedDictionary<string, byte[]> ReadFiles(string folder) =>
        new(
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes),
            StringComparer.Ordinal
        );
}
