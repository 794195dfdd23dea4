using System.Diagnostics;
using System.Text.Json;

namespace Zandrel.Playtest;

/// <summary>
/// ./tool kills: once a new player has won the first level, the game is started again and again on the same data
/// folder, each time in a process of its own that is killed outright at a random moment of a save or of a purchase.
/// Every start must find the profile with its win, and the store's payments must match what the profile was given:
/// nothing paid for lost, nothing granted twice. From new, the players win nothing: each begins on an empty data
/// folder, where nothing is kept until a purchase is paid, and buys before any win.
/// </summary>
public static class KillsCommand
{
    /// <summary>How this program is told to be the player who is killed.</summary>
    public const string ChildCommand = "kills-child";

    const int DefaultCount = 20;

    const string FromWon = "won";
    const string FromNew = "new";

    /// <summary>The purchases that a start of a new player must have found before the next player begins: the first,
    /// which keeps the profile, and one more in the profile so kept.</summary>
    const int PurchasesPerNewPlayer = 2;

    /// <summary>
    /// Game time between one start and the next: longer than a killed run plays, so that the clock never goes back, and
    /// short enough that no new day brings its gifts in 200 starts.
    /// </summary>
    static readonly TimeSpan TimeBetweenStarts = TimeSpan.FromMinutes(2);

    static readonly DateTimeOffset FirstStart = new(2025, 3, 12, 6, 0, 0, TimeSpan.Zero);

    static readonly TimeSpan FirstWinPatience = TimeSpan.FromMinutes(10);

    /// <summary>The kinds of moment aimed at: the line that the player prints, and the longest wait after it.</summary>
    static readonly (string Trigger, double MostDelayMs)[] Aims =
    [
        (KillablePlayer.SaveBegins, 3),
        (KillablePlayer.BuyStarts, 12),
        (KillablePlayer.BuyPays, 45),
        (KillablePlayer.BuyGranted, 4),
    ];

    /// <summary>The start's own delivery of what a kill left owed, which comes a frame or two after this line.</summary>
    static readonly (string Trigger, double MostDelayMs) AtTheStart = (KillablePlayer.Restores, 8);

    public static int Run(Arguments arguments)
    {
        var count = arguments.Number("--count") ?? DefaultCount;
        var seed = arguments.Number("--seed") ?? 1;
        var from = arguments.Text("--from") ?? FromWon;
        arguments.End();
        if (count < 1)
            throw new UsageException("--count needs at least 1");
        if (from is not (FromWon or FromNew))
            throw new UsageException($"--from is {FromWon} or {FromNew}, not \"{from}\"");

        var report = Kill(count, seed, Console.Error, fromNew: from == FromNew);
        report.Print(Console.Out);
        if (report.Faults.Count > 0)
            Console.WriteLine(
                $"\nThe same aims and delays again: ./tool kills --count {count} --seed {seed} --from {from}"
            );
        return report.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Wins the first level on an empty data folder, or with <paramref name="fromNew"/> starts new players
    /// who win nothing, and then kills the game so many times; a line per kill goes to
    /// <paramref name="progress"/>.</summary>
    public static KillReport Kill(int count, int seed, TextWriter progress, bool fromNew = false)
    {
        var folder = Directory.CreateTempSubdirectory("zandrel-kills-").FullName;
        try
        {
            return new KillRun(folder, seed, fromNew).Run(count, progress);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The player in this process: the first win, or one life on the data folder until killed.</summary>
    public static int RunChild(Arguments arguments)
    {
        var folder = arguments.Text("--data-dir") ?? throw new UsageException("--data-dir is needed");
        var seed = arguments.Number("--seed") ?? 1;
        var start = arguments.Number("--start") ?? 0;
        var first = arguments.Flag("--first-win");
        var onlySettle = arguments.Flag("--settle");
        var isNew = arguments.Flag("--new");
        arguments.End();

        var options = new LaunchOptions
        {
            DataFolder = folder,
            Seed = seed,
            StartTime = FirstStart + TimeBetweenStarts * start,
            Optimised = first,
        };
        using var device = new Device(options);
        if (first)
        {
            device.Launch(game => KillablePlayer.WinFirstLevel(game, seed));
            device.Launch(KillablePlayer.SitThroughMapLesson);
        }
        else
            device.Launch(game => KillablePlayer.Play(game, onlySettle, isNew));
        return 0;
    }

    /// <summary>One run of kills on one data folder, or from new on a folder for each new player.</summary>
    sealed class KillRun(string root, int seed, bool fromNew)
    {
        readonly Random random = new(seed);
        readonly KillReport report = new() { FromNew = fromNew };
        readonly string root = root;

        /// <summary>The data folder of the player now started: the root, or from new a folder inside it.</summary>
        string folder = root;
        int starts;
        Landing? lastLanding;

        /// <summary>The state that the last start of this player found, before it was killed.</summary>
        PlayerState? lastFound;

        public KillReport Run(int count, TextWriter progress)
        {
            var clock = Stopwatch.StartNew();
            if (fromNew)
                progress.WriteLine($"New players who pay before a first win; {count} kills follow");
            else
            {
                WinFirstLevel();
                progress.WriteLine($"The first level is won ({clock.Elapsed.TotalSeconds:F0} s); {count} kills follow");
                report.Baseline = SettleOnly();
            }
            for (var kill = 1; kill <= count; kill++)
            {
                if (fromNew && (lastFound is null || HasPaidEnough(lastFound)))
                    BeginNewPlayer(progress);
                var landing = KillOnce(kill);
                progress.WriteLine($"kill {kill}: {landing}");
            }
            report.Check(SettleOnly(), "the last start");
            report.Seconds = clock.Elapsed.TotalSeconds;
            return report;
        }

        bool HasPaidEnough(PlayerState found) =>
            found.paymentsCount - report.Baseline.paymentsCount >= PurchasesPerNewPlayer;

        /// <summary>
        /// Checks the last player's folder at a start of its own, unless this is the first player, and gives the next
        /// one an empty folder. A new player's first start finds the welcome and nothing else, and is what later
        /// starts are weighed against.
        /// </summary>
        void BeginNewPlayer(TextWriter progress)
        {
            if (report.NewPlayers > 0)
                report.Check(SettleOnly(), $"the last start of new player {report.NewPlayers}");
            folder = Directory.CreateDirectory(Path.Combine(root, $"player-{report.NewPlayers + 1}")).FullName;
            lastLanding = null;
            report.BeginNewPlayer(lastFound = SettleOnly());
            progress.WriteLine($"new player {report.NewPlayers}");
        }

        void WinFirstLevel()
        {
            using var child = Start("--first-win");
            child.Patience = FirstWinPatience;
            child.WaitForLine(KillablePlayer.FirstWinLine);
            if (child.WaitForExit() != 0)
                throw new PlaytestException($"The first win ended badly:\n{string.Join('\n', child.Lines)}");
        }

        PlayerState SettleOnly()
        {
            using var child = Start("--settle");
            var state = WaitForState(child);
            if (child.WaitForExit() != 0)
                throw new PlaytestException($"The game did not quit:\n{string.Join('\n', child.Lines)}");
            return state;
        }

        string KillOnce(int kill)
        {
            var started = DateTime.UtcNow;
            using var child = Start();

            // Half the starts that find a purchase owed are killed while they grant it; the next start checks.
            var (trigger, mostDelay) =
                lastLanding?.LeftOwed == true && random.Next(2) == 0 ? AtTheStart : Aims[random.Next(Aims.Length)];
            if (trigger != AtTheStart.Trigger)
                report.Check(lastFound = WaitForState(child), $"the start after kill {kill - 1}");
            var rounds = trigger == AtTheStart.Trigger ? 1 : random.Next(1, 3);
            var delayMs = random.NextDouble() * mostDelay;
            for (var round = 0; round < rounds; round++)
                child.WaitForLine(KillablePlayer.StepLine + trigger + " ");
            Wait(delayMs);
            child.Kill();

            var landing = lastLanding = Landing.Read(folder, child.Lines, started);
            report.Count(landing, WindowsClosed(child));
            return FormattableString.Invariant($"{trigger} +{delayMs:F1} ms: {landing}");
        }

        static IEnumerable<string> WindowsClosed(ChildProcess child) => child.LinesAfter(KillablePlayer.ClosedLine);

        PlayerState WaitForState(ChildProcess child)
        {
            var line = child.WaitForLine(KillablePlayer.SettledLine);
            var json = line.Split(KillablePlayer.SettledLine)[1];
            return JsonSerializer.Deserialize<PlayerState>(json)
                ?? throw new PlaytestException($"Unreadable state: {line}");
        }

        ChildProcess Start(params string[] options) =>
            ChildProcess.Own(
                "Zandrel.Playtest",
                [
                    ChildCommand,
                    "--data-dir",
                    folder,
                    "--seed",
                    $"{seed}",
                    "--start",
                    $"{starts++}",
                    .. fromNew ? ["--new"] : Array.Empty<string>(),
                    .. options,
                ]
            );

        /// <summary>Waits to a fraction of a millisecond: a save takes only a few.</summary>
        static void Wait(double milliseconds)
        {
            var waited = Stopwatch.StartNew();
            if (milliseconds > 2)
                Thread.Sleep(TimeSpan.FromMilliseconds(milliseconds - 1));
            while (waited.Elapsed.TotalMilliseconds < milliseconds)
                Thread.SpinWait(100);
        }
    }
}
