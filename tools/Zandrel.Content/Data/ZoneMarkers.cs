namespace Zandrel.Content;

/// <summary>The markers that a compiled map drawing holds, and where its source lies in the content folder.</summary>
public sealed record MapMarkers(string Drawing, IReadOnlySet<string> Names);

/// <summary>
/// Keeps every level that a zone lists, and that has a file, on its map: the drawing of the map that lists the zone
/// must hold the marker of the level's button.
/// </summary>
public static class ZoneMarkers
{
    /// <param name="library">The catalogs, with the levels that have no file already left out of the zones.</param>
    /// <param name="zoneFile">The source of the zone catalog, for the line of each listing.</param>
    /// <param name="drawings">By the map's order.</param>
    public static IEnumerable<ContentException> Check(
        JsonObject library,
        SourceFile zoneFile,
        IReadOnlyDictionary<int, MapMarkers> drawings
    )
    {
        var places = zoneFile.PlacesInLists("levels");
        var levels = Rows(library, "level").ToDictionary(level => Number(level["id"]));
        var zones = Rows(library, "zone").Index().ToDictionary(zone => Number(zone.Item["id"]));
        foreach (var map in Rows(library, "map"))
        {
            var order = Number(map["order"]);
            var drawing = drawings.GetValueOrDefault(order);
            var listed =
                from zoneId in Numbers(map["zones"])
                where zones.ContainsKey(zoneId)
                let zone = zones[zoneId]
                from level in Numbers(zone.Item["levels"]).Index()
                where levels.ContainsKey(level.Item)
                let place = places.GetValueOrDefault((zone.Index, level.Item), zoneFile.At(1))
                select (zoneId, Level: level.Item, place, Marker: MarkerOf(levels[level.Item], zone.Item, level.Index));

            foreach (var (zoneId, level, place, marker) in listed)
            {
                if (drawing is null)
                {
                    yield return place.Mistake(
                        $"zone {zoneId} lists level {level}, but no art/{ArtStep.MapSources}/map_{order}.svg, in the "
                            + $"game or in a bundle, draws map {order}, which lists the zone"
                    );
                    break;
                }
                if (!drawing.Names.Contains(marker))
                    yield return place.Mistake(
                        $"zone {zoneId} lists level {level}, but {drawing.Drawing}, the drawing of map {order}, has no "
                            + $"marker \"{marker}\" for it"
                    );
            }
        }
    }

    /// <summary>A sponsored zone's markers count its levels; other levels have a marker of their own kind and dot.</summary>
    static string MarkerOf(JsonObject level, JsonObject zone, int index) =>
        zone["isAdvertasing"]?.GetValueKind() == System.Text.Json.JsonValueKind.True ? $"level_{index + 1}"
        : level["type"]?.ToString() == "bonus" ? $"bonus_{Number(level["dotID"])}"
        : $"level_{Number(level["dotID"])}";

    static IEnumerable<JsonObject> Rows(JsonObject library, string catalog) =>
        ((library[catalog] as JsonObject)?["items"] as JsonArray ?? []).OfType<JsonObject>();

    static IEnumerable<int> Numbers(JsonNode? list) => (list as JsonArray ?? []).Select(Number);

    static int Number(JsonNode? value) => int.TryParse(value?.ToString(), out var number) ? number : 0;
}
