/*
 * Holds the shared player record, reached through `instance`, whose fields a network's profile
 * reading fills in place.
 */
namespace Zandrel.Game;

// TODO: the whole player record.
public sealed partial class UserData
{
    public static readonly UserData instance = new();

    public string? firstName;
    public string? lastName;
    public string? sex;
    public int paidSum;
    public Dictionary<int, object> buffs = [];
    public LevelStatisticsData levelStatistics = new();

    public LevelLibItem? CurrentUnlockedLevel => null;

    /// <summary>
    /// A null name joins as empty text but the space stays, so two nulls give " ", not "".
    /// </summary>
    public string fullName => firstName + " " + lastName;
}

public sealed class LevelStatisticsData
{
    public object? GetStatistics(int level) => null;

    public int GetTotalStarCount() => 0;
}
