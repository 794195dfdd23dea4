/*
 * Trims the library in place, in an order that matters: zones lose the levels that have no row,
 * then integration rows go whose zone has no levels left. Emptied zones keep their own rows. The
 * gaps in the controls are then filled from what remains.
 */
namespace Zandrel.Content;

/// <summary>Keeps the catalogs in step with the levels that exist, so that they may name levels still to be made.</summary>
public static class ReleasedLevels
{
    public static void FitCatalogs(JsonObject library)
    {
        library["level"] ??= new JsonObject();
        var levels = RowsOf(library, "level");
        var zones = RowsOf(library, "zone");

        var levelIds = levels.Select(level => Number(level?["id"])).ToHashSet();
        foreach (var zone in zones)
            LevelsOf(zone).RemoveAll(id => !levelIds.Contains(Number(id)));

        var playableZones = zones.Where(zone => LevelsOf(zone).Count > 0).ToList();
        var playableIds = playableZones.Select(zone => Number(zone?["id"])).ToHashSet();
        RowsOf(library, "integration").RemoveAll(campaign => !playableIds.Contains(Number(campaign?["zoneId"])));

        if (library["controls"] is not JsonObject controls)
            return;
        // A value already in the catalog wins. Usual levels with dotID 1, 2 and 5 give 6, and none
        // at all gives 1.
        controls["level_design"] ??= OnePastLast(levels.Where(level => level?["type"]?.ToString() == "usual"), "dotID");
        controls["zone_in_design"] ??= OnePastLast(playableZones, "orderNum");
    }

    /// <summary>
    /// This is the library's own array, so removing from it changes the library; a missing catalog
    /// gives a detached empty one.
    /// </summary>
    static JsonArray RowsOf(JsonObject library, string catalog) =>
        (library[catalog] as JsonObject)?["items"] as JsonArray ?? [];

    static JsonArray LevelsOf(JsonNode? zone) => zone?["levels"] as JsonArray ?? [];

    static int Number(JsonNode? value) => int.TryParse(value?.ToString(), out var number) ? number : 0;

    static int OnePastLast(IEnumerable<JsonNode?> rows, string field) =>
        rows.Select(row => Number(row?[field])).DefaultIfEmpty().Max() + 1;
}
