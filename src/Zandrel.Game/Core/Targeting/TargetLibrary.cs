/*
 * Matches the player's unlocked dot and paid sum against two separate lists of segments. The offer
 * takes the first match in items; the rewards take all matches in totalItems.
 */
namespace Zandrel.Game;

/// <summary>Player segments: <c>items</c> for the special offer, <see cref="totalItems"/> for catch-me rewards.</summary>
public sealed class TargetLibrary : Catalog<TargetLibrary, TargetLibItem>
{
    public List<TargetLibItem> totalItems = [];

    /// <summary>
    /// Covers both lists, so ids should be unique across them.
    /// </summary>
    protected override IEnumerable<TargetLibItem> IndexedItems => items.Concat(totalItems);

    static int PlayerDot => UserData.instance.CurrentUnlockedLevel?.dotID ?? 0;

    /// <summary>
    /// List order decides overlaps: with ranges 1–50 and 50–100, dot 50 gets whichever comes first.
    /// </summary>
    public TargetLibItem? FindFirstSuitableTargetItem(int dotId, float paidSum)
    {
        Log.Info("FindFirstSuitableTargetItem");
        var segment = items.Find(segment => segment.Fits(dotId, paidSum));
        if (segment is not null)
            Log.Info($"target: {segment}");
        return segment;
    }

    /// <summary>The player's segment for the special offer; 0 when there is none.</summary>
    public int FindTargetId()
    {
        Log.Info("FindTargetId");
        return FindFirstSuitableTargetItem(PlayerDot, UserData.instance.paidSum)?.id ?? 0;
    }

    public bool IsAnySaleAvailable()
    {
        Log.Info("IsAnySaleAvailable");
        return FindTargetId() != 0;
    }

    /// <summary>
    /// A player without an unlocked level counts as dot 0 and gets an empty list, since minLevel
    /// must be above 0 here.
    /// </summary>
    public List<TargetLibItem> FindAllSuitableItems() =>
        totalItems.FindAll(segment => segment.minLevel > 0 && segment.Fits(PlayerDot, UserData.instance.paidSum));
}
