using System.Runtime.CompilerServices;
using System.Text;
using Zandrel.Sandbox;

namespace Zandrel.Playtest;

/// <summary>
/// Puts damaged forms of each input that the game reads in its way, before its start or while the player is on the
/// map, and checks that the player can go on: no logged exception, no screen that cannot be left, the level that is due
/// played and won through the real screens, in that launch and in the next, and a damaged save kept beside.
/// </summary>
public static partial class Fuzzer
{
    const string VkAccount = "Alina Sokolova";

    /// <summary>The played device has won the levels before this one, and then this one on the way.</summary>
    const int BaselineLevel = 4;

    const string PreferencesPath = "device/preferences.json";

    const string LastGoodSuffix = ".last-good";

    /// <summary>Where older versions kept each account's profile, in a file named by the account.</summary>
    const string LegacyFolder = "device/UserData";

    /// <summary>The developer's own settings, which override the shipped ones.</summary>
    const string SettingsPath = AppSettings.FileName;

    /// <summary>One of the simulated friends who do not play yet.</summary>
    const string InvitedFriend = "420000011";

    /// <summary>Every input damaged mid-play has this long to reach the game before the player plays on.</summary>
    const float ReachSeconds = 10;

    /// <summary>The log's promises that a damaged save was kept, and where.</summary>
    const string PreferencesAside = "Damaged preferences were set aside as ";

    const string ProfileAside = "; its text is kept as ";

    const int WarningsInFailure = 12;

    /// <summary>A case whose damage the game never met tried nothing, so it cannot pass.</summary>
    public const string NeverReached = "The damage never reached the game: nothing in this case read the input";

    /// <summary>Consent, the cloud's copy and the account make three; a few more leave room for an info window.</summary>
    const int MostAnswersAtTheStart = 8;

    /// <summary>Longer than a window or a sheet takes to come to rest.</summary>
    const float SettleSeconds = 0.6f;

    /// <summary>
    /// The routes of the game server that the game asks, each a reply to damage of its own. The requests for a level's
    /// completion and for whether feedback was sent have no caller in the game, so no reply of theirs is read.
    /// </summary>
    static readonly string[] Routes =
    [
        "mobile_sync/default",
        "mobile_settings/get_app_settings",
        "stamp",
        "mobile_contacts/get",
        "mobile_contacts/top",
        "mobile_contacts/previous_score",
        "mobile_virality/get",
        "mobile_virality/get_filter",
        "mobile_log/clickhouse",
    ];

    /// <summary>Stored state of the stand-ins for other people's servers, which the game never reads.</summary>
    static readonly string[] NotReadByTheGame = ["sandbox/server/", ".lock"];

    /// <summary>One damaged form of an input, on a copy of the played device.</summary>
    public static FuzzCase Run(string baseline, FuzzInput input, int number, int seed)
    {
        var midPlay = number % 2 == 1 && !input.AtTheStartOnly;
        var (kind, caseSeed) = (Damage.KindOf(number), CaseSeed(seed, input, number));
        var folder = Directory.CreateTempSubdirectory("zandrel-fuzz-case-").FullName;
        (int reached, string[] errors) first = (0, []);
        try
        {
            CopyFolder(baseline, folder);
            var damaged = input.IsStored && !midPlay ? DamageStored(folder, input, kind, caseSeed) : null;
            var device = new Device(
                new()
                {
                    DataFolder = folder,
                    Seed = caseSeed,
                    Optimised = true,
                }
            );
            // A stored file damaged before the start counts as reached: the game reads its files as it starts.
            first.reached = damaged is null ? 0 : 1;
            var played = device.Launch(game => Play(game, input, kind, caseSeed, midPlay, folder));
            first = (first.reached + played.reached, played.errors);
            if (damaged is not null)
                CheckKeptBeside(folder, input, damaged, first.errors);
            if (first.reached == 0)
                throw new PlaytestException(NeverReached);
            var second = device.Launch(game =>
            {
                game.TolerateErrors();
                PlayOn(game, caseSeed + 1);
                return Errors(game);
            });
            return new(input.Name, number, kind, midPlay, first.reached, [.. first.errors.Union(second)], null);
        }
        catch (LaunchException refusal) when (input.StopsTheStart && refusal.Message.Contains(input.Where))
        {
            return new(input.Name, number, kind, midPlay, first.reached, [refusal.Message], null);
        }
        catch (Exception failure) when (failure is PlaytestException or LaunchException)
        {
            return new(input.Name, number, kind, midPlay, first.reached, first.errors, failure.Message);
        }
        catch (Exception crash)
        {
            // What escapes a launch other than its failures is the game or the tool breaking down.
            return new(input.Name, number, kind, midPlay, first.reached, first.errors, crash.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The command that runs this case again, alone.</summary>
    public static string ReplayCommand(FuzzCase result, int seed) =>
        $"./tool fuzz --only \"{result.Input}\" --case {result.Number} --seed {seed}";

    static (int reached, string[] errors) Play(
        GameDriver game,
        FuzzInput input,
        DamageKind kind,
        int seed,
        bool midPlay,
        string folder
    )
    {
        game.TolerateErrors();
        try
        {
            return PlayDamaged(game, input, kind, seed, midPlay, folder);
        }
        catch (PlaytestException failure)
        {
            throw new PlaytestException(
                $"{failure.Message}\nWarnings and errors:\n  {string.Join("\n  ", Warnings(game))}"
            );
        }
    }

    static string[] Warnings(GameDriver game) =>
        [
            .. game
                .Logged.Where(entry => entry.Level >= LogLevel.Warning)
                .Select(entry => entry.Message.Split('\n')[0])
                .Distinct()
                .TakeLast(WarningsInFailure),
        ];

    static (int reached, string[] errors) PlayDamaged(
        GameDriver game,
        FuzzInput input,
        DamageKind kind,
        int seed,
        bool midPlay,
        string folder
    )
    {
        var chance = new Random(seed);
        var reached = new StrongBox<int>();
        if (!midPlay)
        {
            Tamper(game, input, kind, chance, reached);
            Ask(game, input);
        }
        PlayOn(game, seed);
        if (midPlay)
        {
            if (input.IsStored)
                reached.Value += DamageWhilePlaying(folder, input, kind, chance);
            Tamper(game, input, kind, chance, reached);
            game.Minimise();
            game.RunFor(ReachSeconds);
            game.Restore();
            game.RunFor(ReachSeconds);
            Ask(game, input);
            PlayOn(game, seed + 1);
        }
        Tampering.Replies = null;
        Tampering.Downloads = null;
        Tampering.PluginMessages = null;
        Tampering.AdEvents = null;
        return (reached.Value, Errors(game));
    }

    /// <summary>Where the game says that it set a damaged save aside, the damaged form must be there whole.</summary>
    static void CheckKeptBeside(string folder, FuzzInput input, byte[] damaged, string[] notes)
    {
        // The old files are only ever read.
        if (input.Source == InputSource.LegacyProfile)
        {
            var kept = Directory.EnumerateFiles(Path.Combine(folder, LegacyFolder)).Select(File.ReadAllBytes);
            if (!kept.Any(bytes => bytes.SequenceEqual(damaged)))
                throw new PlaytestException("A profile file of an older version was changed");
        }
        foreach (var note in notes)
        {
            if (input.Where == PreferencesPath && TextAfter(note, PreferencesAside) is { } aside)
            {
                if (Files.TryRead(aside) is not { } kept || !kept.SequenceEqual(damaged))
                    throw new PlaytestException($"The damaged preferences were not kept whole as {aside}");
            }
            if (input.Source == InputSource.StoredProfile && TextAfter(note, ProfileAside) is { } key)
            {
                // The key is "damaged_N_" and the account's key.
                var account = key.Split('_', 3)[^1];
                var stored = Json.Parse(File.ReadAllText(Path.Combine(folder, PreferencesPath))).Member(key);
                if (stored.AsText() != Json.Parse(Encoding.UTF8.GetString(damaged)).Member(account).AsText())
                    throw new PlaytestException($"The damaged profile was not kept whole under {key}");
            }
        }
    }

    static string? TextAfter(string note, string mark) =>
        note.IndexOf(mark, StringComparison.Ordinal) is >= 0 and var at ? note[(at + mark.Length)..] : null;

    /// <summary>The errors of the launch, and its notes of damaged saves set aside.</summary>
    static string[] Errors(GameDriver game) =>
        [
            .. game
                .Logged.Where(entry =>
                    entry.Level >= LogLevel.Error
                    || entry.Message.StartsWith(PreferencesAside, StringComparison.Ordinal)
                )
                .Select(entry => entry.Message)
                .Distinct(),
        ];

    static int CaseSeed(int seed, FuzzInput input, int number)
    {
        // A stable hash: the runtime's own differs from one process to the next.
        var hash = input.Name.Aggregate(17, (sum, letter) => unchecked(sum * 31 + letter));
        return Math.Abs(unchecked(seed * 1_000_003 + hash * 7919 + number)) % 1_000_000_000;
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
