namespace Zandrel.Playtest;

/// <summary>The kind of player that a monkey starts from.</summary>
public enum MonkeyProfile
{
    /// <summary>An empty data folder: consent, the title and the first lesson lie ahead.</summary>
    New,

    /// <summary>A guest some tens of levels in, who has bought coins in the bank and holds boosts.</summary>
    Mid,

    /// <summary>A player some levels in who has signed in on the social network's stand-in.</summary>
    SignedIn,
}

/// <summary>How one monkey's run went, over all the launches of its data folder.</summary>
/// <param name="Minutes">Game time run, over all launches; the clock's jumps while minimised are not counted.</param>
/// <param name="Actions">Gestures, keys, turns, minimisings, outages and restarts, each counted once.</param>
/// <param name="WaysOut">How often the run went back to the map or the title, and made it.</param>
/// <param name="ToleratedErrors">Errors that the game logs by design, which fail nothing: see <see cref="Monkey"/>.</param>
/// <param name="Screens">The scenes, windows, sheets and ads that were on top at some moment.</param>
/// <param name="Fault">What went wrong, with where the game stood and the monkey's last actions.</param>
/// <param name="FaultMinute">The game minute at which the fault showed, over all launches.</param>
public sealed record MonkeyRecord(
    MonkeyProfile Profile,
    int Seed,
    double Minutes,
    int Actions,
    int Launches,
    int WaysOut,
    int ToleratedErrors,
    string[] Screens,
    string? Fault = null,
    double? FaultMinute = null
)
{
    public bool IsSound => Fault is null;

    /// <summary>The command that runs the same monkey again up to the minute of its fault, or as far as it went.</summary>
    public string ReplayCommand =>
        $"./tool monkey --profile {MonkeyCommand.NameOf(Profile)} --seed {Seed} --minutes {(int)Math.Ceiling(FaultMinute ?? Minutes)}";
}
