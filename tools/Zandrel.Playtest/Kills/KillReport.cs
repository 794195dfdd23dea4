namespace Zandrel.Playtest;

/// <summary>What a start found, as the player prints it once the store has delivered what it owed.</summary>
public sealed record PlayerState(
    int won,
    int coins,
    int paymentsCount,
    int paymentsAmount,
    int paidSum,
    int unfinished,
    string pending,
    string pendingState
);

/// <summary>Where the kills landed, and every start whose profile and store did not agree.</summary>
public sealed class KillReport
{
    readonly Dictionary<string, int> steps = [];
    readonly Dictionary<string, int> stages = [];
    readonly Dictionary<string, int> drafts = [];
    readonly Dictionary<string, int> windows = [];
    int lastCoins;
    PlayerState? first;
    int earlierPlayersPurchases;

    /// <summary>What the payments and coins of each start are weighed against: the first start after the first win.</summary>
    public PlayerState Baseline
    {
        get;
        set
        {
            field = value;
            first ??= value;
            lastCoins = value.coins;
        }
    } = new(0, 0, 0, 0, 0, 0, "", "");

    public List<string> Faults { get; } = [];

    /// <summary>The players begin new and never win: a start must find no win, where otherwise it must find one.</summary>
    public bool FromNew { get; init; }

    public int NewPlayers { get; private set; }

    public int Kills { get; private set; }

    public int Purchases { get; private set; }

    public double Seconds { get; set; }

    internal void Count(Landing landing, IEnumerable<string> windowsClosed)
    {
        Kills++;
        foreach (var window in windowsClosed)
            Add(windows, window);
        Add(steps, landing.Step);
        Add(stages, landing.Stage);
        foreach (var draft in landing.Drafts)
            Add(drafts, draft);
    }

    /// <summary>Weighs the starts from now on against a new player's first, on a data folder of its own.</summary>
    public void BeginNewPlayer(PlayerState firstStart)
    {
        earlierPlayersPurchases = Purchases;
        first = null;
        Baseline = firstStart;
        NewPlayers++;
    }

    /// <summary>A start must find the first win (from new: none), nothing owed, and as much granted as the store took.</summary>
    public void Check(PlayerState state, string where)
    {
        var faultsBefore = Faults.Count;
        var paid = state.paidSum - Baseline.paidSum;
        var counted = state.paymentsCount - Baseline.paymentsCount;
        // Of so many purchases for so many dollars, only one mix of the two packs adds up.
        var (small, big) = (KillablePlayer.Packs[0], KillablePlayer.Packs[1]);
        var bigPacks = Math.DivRem(paid - small.Dollars * counted, big.Dollars - small.Dollars, out var odd);
        var smallPacks = odd == 0 ? counted - bigPacks : -1;
        var coinsDue = Baseline.coins + smallPacks * small.Coins + bigPacks * big.Coins;
        Purchases = earlierPlayersPurchases + state.paymentsCount - first!.paymentsCount;

        if (FromNew && state.won > 0)
            Faults.Add($"{where}: the profile holds {state.won} won levels: the player is not new any more");
        if (!FromNew && state.won < Math.Max(1, Baseline.won))
            Faults.Add($"{where}: the profile holds {state.won} won levels, not {Baseline.won}: it was reset");
        // A purchase begun and killed before its payment stays pending until the next one: the store owes nothing.
        if (state.unfinished > 0 || state.pending.Length > 0 && state.pendingState != "Pending")
            Faults.Add(
                $"{where}: still owed after the start: {state.unfinished} unfinished, {state.pendingState} \"{state.pending}\""
            );
        if (state.paymentsAmount - Baseline.paymentsAmount != paid)
            Faults.Add(
                $"{where}: the store took {paid} dollars, the profile counts {state.paymentsAmount - Baseline.paymentsAmount}"
            );
        if (smallPacks < 0 || bigPacks < 0 || state.coins != coinsDue)
            Faults.Add($"{where}: {state.coins} coins where {counted} purchases for {paid} dollars give {coinsDue}");
        if (state.coins < lastCoins)
            Faults.Add($"{where}: the coins fell from {lastCoins} to {state.coins}");
        lastCoins = state.coins;

        // Each fault is told once: the starts after it are weighed against what this one found.
        if (Faults.Count > faultsBefore)
            Baseline = state with { won = Math.Max(state.won, Baseline.won) };
    }

    public void Print(TextWriter output)
    {
        var byNewPlayers = FromNew
            ? $" before a first win, by {NewPlayers} new player{(NewPlayers == 1 ? "" : "s")}"
            : "";
        output.WriteLine(
            $"{Kills} kills in {Seconds:F0} s; {Purchases} purchases paid and granted{byNewPlayers}; {Faults.Count} faults"
        );
        Table(output, "the step that each kill cut short", steps);
        Table(output, "the purchase as the files held it after the kill", stages);
        Table(output, "a file half written at the kill (its draft left beside it)", drafts);
        Table(output, "windows that the player closed in the killed runs", windows);
        foreach (var fault in Faults)
            output.WriteLine($"FAULT {fault}");
    }

    static void Table(TextWriter output, string title, Dictionary<string, int> counts)
    {
        output.WriteLine($"{title}:");
        foreach (var (name, count) in counts.OrderByDescending(entry => entry.Value))
            output.WriteLine($"  {count, 5}  {name}");
        if (counts.Count == 0)
            output.WriteLine("      -");
    }

    static void Add(Dictionary<string, int> counts, string name) => counts[name] = counts.GetValueOrDefault(name) + 1;
}
