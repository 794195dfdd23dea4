/*
 * Finds zones by scanning the catalog, where the first match wins. LevelLibrary caps level ids by
 * the last released zone found here. In turn, the search for a previous zone relies on
 * LevelLibrary's dot index, so its PostLoad must have run.
 */
namespace Zandrel.Game;

public sealed class ZoneLibrary : Catalog<ZoneLibrary, ZoneLibItem>
{
    public ZoneLibItem? GetByLevel(int levelID) => items.Find(zone => zone.HasLevel(levelID));

    public ZoneLibItem? GetByOrder(int order) => items.Find(zone => zone.orderNum == order);

    /// <summary>
    /// An unknown id counts as in design. With a limit of 5, order 4 is released and order 5 is
    /// not.
    /// </summary>
    public bool IsZoneInDesign(int id) =>
        GetItem(id) is not { } zone || zone.orderNum >= Controls.instance.zone_in_design;

    /// <summary>The released zone of the highest order; the first zone when none is released.</summary>
    public ZoneLibItem? GetLastAvailableZone()
    {
        if (items.Count == 0)
        {
            Log.Warning("items collection is empty!");
            return null;
        }
        return items.Where(zone => !IsZoneInDesign(zone.id)).MaxBy(zone => zone.orderNum) ?? items[0];
    }

    /// <summary>The zone that holds the usual level just before this zone's first.</summary>
    public ZoneLibItem? GetPrevZone(ZoneLibItem? zone)
    {
        if (zone is null)
            return null;
        LogMissingLevels(zone);
        if (zone.UsualLevels.MinBy(level => level.dotID) is not { } first)
            return null;
        // Goes by dots, not zone order: a first dot of 21 looks up the usual level at dot 20.
        var before = LevelLibrary.instance.FindLevel(LevelLibItem.TYPE_USUAL, first.dotID - 1);
        return before is null ? null : items.Find(other => other.id != zone.id && other.HasLevel(before.id));
    }

    static void LogMissingLevels(ZoneLibItem zone)
    {
        if (zone.levels.Count == 0)
            Log.Info($"zone {zone.id} not found!");
        foreach (var id in zone.levels.Where(id => LevelLibrary.instance.GetItem(id) is null))
            Log.Info($"Level {id} not found!");
    }
}
