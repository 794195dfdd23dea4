namespace Zandrel.Playtest;

/// <summary>How one level of the main path went on the way through the campaign.</summary>
/// <param name="Tries">Games begun of the level, replays for stars among them.</param>
/// <param name="Stars">The best stars on record at the end of the run.</param>
/// <param name="Coins">The player's coins once the level was first won.</param>
/// <param name="LivesWaited">Lives that came back on the clock while the player was held at this level.</param>
public sealed record CampaignLevel(int Level, int Tries, int Stars, int Coins, int LivesWaited);

/// <summary>A whole run of the campaign, from an empty data folder to the end of the map.</summary>
/// <param name="Earned">Coins that came in, from the first login's gift to the daily bonus and the rewards.</param>
/// <param name="Spent">Coins that went out; a player who never pays spends only what the game gave.</param>
/// <param name="HoursWaited">Wall-clock hours put away while the lives came back.</param>
/// <param name="Ending">What the map did once the last level was won, one line each.</param>
/// <param name="Closed">The windows that came up on the way and were closed, with how often.</param>
/// <param name="Fault">Why the run stopped short, with where the game stood.</param>
public sealed record CampaignRecord(
    CampaignLevel[] Levels,
    int Earned,
    int Spent,
    double HoursWaited,
    double GameMinutes,
    string[] Ending,
    string[] Closed,
    string? Fault
)
{
    public bool IsSound => Fault is null;
}
