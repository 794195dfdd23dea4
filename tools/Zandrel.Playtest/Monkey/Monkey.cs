namespace Zandrel.Playtest;

/// <summary>
/// A player who does anything at random: taps what can be tapped, drags the board and the map, presses Escape, turns
/// the device, puts the game away, loses the network and starts the game again on the same data folder, while the
/// virtual clock runs game time. It asks all the while that the game log no error, that the wallet hold nothing
/// negative, and, every so often, that a short way leads back to the map or the title.
/// </summary>
public sealed partial class Monkey
{
    /// <summary>Each launch of a run draws its chances from a seed of its own, and those of two runs never meet.</summary>
    const int LaunchSeedsPerRun = 10_000;

    /// <summary>The last actions told with a fault, so that a reader sees what led to it.</summary>
    const int TrailLength = 16;

    /// <summary>The game's seed in a run's first launch is the run's seed times this; each restart takes the next one.</summary>
    const int GameSeedsPerRun = 1_000;

    readonly GameDriver game;
    readonly Random chance;
    readonly MonkeyState state;
    readonly double secondsBefore;
    readonly HashSet<string> screens;
    readonly Queue<string> trail = new();
    int actions;
    int waysOut;

    /// <summary>The game second, over all launches, when the network comes back; null while it is up.</summary>
    double? outageEndsAt;

    /// <summary>The game second, over all launches, when the network last came back.</summary>
    double? outageEndedAt;

    int tolerated;

    /// <summary>Shared with the run outside the launch, which reads it if the launch fails in its ending.</summary>
    readonly double[] reached;

    Monkey(GameDriver game, MonkeyState state, double[] reached)
    {
        this.game = game;
        this.state = state;
        this.reached = reached;
        chance = new(state.Seed * LaunchSeedsPerRun + state.Launches);
        secondsBefore = state.Seconds;
        (actions, waysOut, outageEndsAt, outageEndedAt) = (
            state.Actions,
            state.WaysOut,
            state.OutageEndsAt,
            state.OutageEndedAt
        );
        tolerated = state.Tolerated;
        game.Tolerates = IsLoggedByDesign;
        if (state.TellsEachAction)
            Log.Written += static entry => Console.Error.WriteLine($"      {entry.Level}: {entry.Message}");
        screens = [.. state.Screens];
        foreach (var line in state.Trail)
            trail.Enqueue(line);
    }

    /// <summary>What a run carries from one launch to the next.</summary>
    sealed record MonkeyState(
        MonkeyProfile Profile,
        int Seed,
        double LimitSeconds,
        double Seconds = 0,
        int Actions = 0,
        int Launches = 0,
        int WaysOut = 0,
        double? OutageEndsAt = null,
        double? OutageEndedAt = null,
        int Tolerated = 0,
        string[]? SeenScreens = null,
        string[]? LastActions = null,
        string? Fault = null,
        bool TellsEachAction = false
    )
    {
        public string[] Screens => SeenScreens ?? [];

        public string[] Trail => LastActions ?? [];

        public bool IsOver => Fault is not null || Seconds >= LimitSeconds;
    }

    static UserData User => UserData.instance;

    /// <summary>Runs one monkey from its profile for that many minutes of game time, restarting the game as it goes.</summary>
    /// <param name="tellsEachAction">Prints each action as it is done, with where the game stands.</param>
    public static MonkeyRecord Run(MonkeyProfile profile, int seed, double minutes, bool tellsEachAction = false)
    {
        using var device = new Device(new LaunchOptions { Seed = seed * GameSeedsPerRun, Optimised = true });
        var state = new MonkeyState(profile, seed, minutes * 60, TellsEachAction: tellsEachAction);
        while (!state.IsOver)
            state = RunLaunch(device, state);
        return new(
            profile,
            seed,
            Math.Min(state.Seconds, state.LimitSeconds) / 60,
            state.Actions,
            state.Launches,
            state.WaysOut,
            state.Tolerated,
            [.. state.Screens.Order(StringComparer.Ordinal)],
            state.Fault,
            state.Fault is null ? null : state.Seconds / 60
        );
    }

    /// <summary>
    /// One launch, to its restart or to the end of the run. A launch that fails as it ends, where the game quits, tells
    /// of it by its exception: the minute it had reached comes back through <c>reached</c>, an array that the copying
    /// into the launch passes as it is.
    /// </summary>
    static MonkeyState RunLaunch(Device device, MonkeyState state)
    {
        var reached = new[] { state.Seconds };
        try
        {
            return device.Launch(game => new Monkey(game, state, reached).Play());
        }
        catch (PlaytestException failure)
        {
            return state with
            {
                Seconds = reached[0],
                Launches = state.Launches + 1,
                Fault = $"As the game ended: {failure.Message}",
            };
        }
    }

    double Seconds => secondsBefore + game.GameSeconds;

    MonkeyState Play()
    {
        var restarted = false;
        string? fault = null;
        try
        {
            if (state.Launches == 0)
                SetUp(state.Profile);
            restarted = ActUntilRestartOrEnd();
        }
        catch (PlaytestException failure)
        {
            hasFailed = true;
            fault = $"{failure.Message}\nThe monkey's last actions:\n  {string.Join("\n  ", trail)}";
        }
        reached[0] = Seconds;

        // A launch that stopped at a fault ends there, with nothing more saved.
        if (fault is not null && !game.HasEnded)
            game.Kill();
        return state with
        {
            Seconds = restarted || fault is not null ? Seconds : Math.Max(Seconds, state.LimitSeconds),
            Actions = actions,
            Launches = state.Launches + 1,
            WaysOut = waysOut,
            OutageEndsAt = outageEndsAt,
            OutageEndedAt = outageEndedAt,
            Tolerated = tolerated,
            SeenScreens = [.. screens],
            LastActions = [.. trail],
            Fault = fault,
        };
    }

    /// <summary>Acts until the run's game time is up or the game is started again; tells whether it was started again.</summary>
    bool ActUntilRestartOrEnd()
    {
        for (var here = 0; Seconds < state.LimitSeconds; here++)
        {
            NoteScreen();
            EndOutageIfDue();
            if (here > 0 && here % ActionsBetweenWaysOut == 0)
                FindWayOut();
            var restarted = Act();
            actions++;
            if (restarted || game.HasEnded)
                return true;
            CheckWallet();
        }
        return false;
    }

    /// <summary>
    /// The errors that the game logs, by design, when a social network cannot give the friends; the server's failed
    /// reply to the friends list is logged as its bare text, so that one is known by where it was logged.
    /// </summary>
    static readonly string[] OutageErrors = ["Failed to get VK friends", "Failed to get OK friends"];

    const string FriendsReplyHandler = "FriendsManager.OnFriendsGet";

    /// <summary>After the network comes back, a request sent to hanging hosts may still time out, 200 s after it went.</summary>
    const double OutageEchoSeconds = 210;

    /// <summary>
    /// A social network refuses a second fetch of the friends while one runs, with an error line, and the caller then
    /// goes on with no friends, which harms nothing.
    /// </summary>
    const string FriendsBusy = "Cannot get friends, get friends already in progress";

    /// <summary>
    /// Errors that the game logs by design, which fail nothing: the friends' failures while the network is out or
    /// soon after, and a network's refusal of a second friends fetch. Once the run has failed, nothing more counts.
    /// </summary>
    bool IsLoggedByDesign(LogEntry entry)
    {
        if (hasFailed)
            return true;
        var isInOutage = outageEndsAt is not null || Seconds - outageEndedAt <= OutageEchoSeconds;
        var isEcho =
            isInOutage
            && (
                Array.Exists(OutageErrors, entry.Message.Contains)
                || entry.StackTrace.Contains(FriendsReplyHandler, StringComparison.Ordinal)
            );
        var isByDesign = isEcho || entry.Message.Contains(FriendsBusy, StringComparison.Ordinal);
        if (isByDesign)
            tolerated++;
        return isByDesign;
    }

    bool hasFailed;

    /// <summary>Nothing that the player holds may be below nothing: coins, every other currency, lives and boosts.</summary>
    void CheckWallet()
    {
        if (User is not { money: not null, life: not null } user)
            return;
        var negative = user
            .money.counts.Where(count => count.Value < 0)
            .Select(count => $"{count.Key} {count.Value}")
            .Concat(user.boosts.Where(count => count.Value < 0).Select(count => $"boost {count.Key}: {count.Value}"))
            .Concat(user.life.count < 0 ? [$"lives {user.life.count}"] : [])
            .ToList();
        if (negative.Count > 0)
            throw game.Failure($"The wallet went below nothing: {string.Join(", ", negative)}; {Where()}");
    }

    void NoteScreen()
    {
        screens.Add(game.Scene?.GetType().Name ?? "between scenes");
        if (game.TopWindow is { } window)
            screens.Add(window.GetType().Name);
        if (Zandrel.Sandbox.Sheet.Top is { } sheet)
            screens.Add($"sheet \"{sheet.Title}\"");
        if (Zandrel.Sandbox.SandboxAd.Top is not null)
            screens.Add("ad");
    }

    void Note(string action)
    {
        trail.Enqueue($"{Seconds / 60:F2} min: {action}");
        if (state.TellsEachAction)
            Console.Error.WriteLine($"  {trail.Last()}   [{Where()}]");
        while (trail.Count > TrailLength)
            trail.Dequeue();
    }

    string Where()
    {
        var level = game.Scene is LevelScene ? $" at level {game.Level.levelLib.id}" : "";
        var top =
            Zandrel.Sandbox.SandboxAd.Top is not null ? "an ad"
            : Zandrel.Sandbox.Sheet.Top is { } sheet ? $"the sheet \"{sheet.Title}\""
            : game.TopWindow is InfoWindowController info ? $"InfoWindowController \"{info.titleLabel.Text}\""
            : game.TopWindow?.GetType().Name ?? "no window";
        return $"{game.Scene?.GetType().Name ?? "no scene"}{level}, {top}";
    }
}
