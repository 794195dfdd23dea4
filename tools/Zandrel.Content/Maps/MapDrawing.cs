/*
 * Turns a map file into a landscape and a sorted list of markers. Read has the art loaded, checks
 * its frame, removes the marker circles from it and reads the markers from a second parse of the
 * same text. Misplaced and Misnumbered then examine all markers, and their findings are raised
 * together. Positions use the drawing's own coordinates, in which y runs from minus the height at
 * the top to 0 at the bottom.
 */
using System.Xml.Linq;

namespace Zandrel.Content;

/// <summary>A checked level map: the landscape without its markers, and the markers in the order the game needs.</summary>
sealed record MapDrawing(Drawing Landscape, IReadOnlyList<MapMarker> Markers)
{
    public const float Width = 860;

    /// <summary>A little more than an upright screen shows.</summary>
    const float MinHeight = 1536;

    /// <summary>Keeps a button, also a pressed one, on the picture and clear of the clouds at its ends.</summary>
    static readonly Vector2 EdgeMargin = new(60, 100);

    const float MinMarkerDistance = 90;

    public float Height => Landscape.Size.Y;

    public static MapDrawing Read(ArtFolder art, SourceFile file, Action<SourceFile> onBorrow)
    {
        if (art.Read([file], onBorrow) is not [var landscape])
            throw file.At(1).Mistake("a map is one drawing, without variants");
        CheckFrame(landscape);
        landscape.Svg.Descendants().Where(MapMarker.IsMarker).Remove();

        // The markers are gone from the landscape by now, and MapMarker.Read needs line numbers,
        // which this load option keeps.
        var source = XElement.Parse(file.Text, LoadOptions.SetLineInfo);
        var markers = ContentException.SelectAll(
            source.Descendants().Where(MapMarker.IsMarker),
            element => MapMarker.Read(element, file)
        );
        ContentException.ThrowIfAny([.. Misplaced(markers, landscape.Size), .. Misnumbered(markers, landscape.Place)]);

        // The game stops at the first level that does not exist yet, so nothing that exists may come after one.
        return new(landscape, [.. markers.OrderByDescending(marker => marker.IsBonus).ThenBy(marker => marker.Number)]);
    }

    static void CheckFrame(Drawing landscape)
    {
        var size = landscape.Size;
        if (size.X != Width || size.Y < MinHeight)
            throw landscape.Place.Mistake($"a map is {Width} wide and at least {MinHeight} high");

        // A map 1600 high needs "0 -1600 860 1600". A missing or unreadable viewBox becomes an
        // empty list, which fails the comparison.
        var viewBox = Drawing.ParseNumbers(landscape.Svg.Attribute("viewBox")?.Value ?? "", 4) ?? [];
        if (!viewBox.SequenceEqual([0, -size.Y, Width, size.Y]))
            throw landscape.Place.Mistake($"this map needs viewBox=\"0 {-size.Y} {Width} {size.Y}\"");
    }

    static IEnumerable<ContentException> Misplaced(MapMarker[] markers, Vector2 size)
    {
        // At a height of 1600, cx may run from 60 to 800 and cy from -1500 to -100, limits
        // included.
        var (min, max) = (new Vector2(0, -size.Y) + EdgeMargin, new Vector2(size.X, 0) - EdgeMargin);
        foreach (var (index, marker) in markers.Index())
        {
            // Looking only at earlier markers reports a close pair once, at the later of the two.
            // A distance of exactly 90 passes.
            var crowded = Array.Find(
                markers[..index],
                other => Vector2.Distance(other.Position, marker.Position) < MinMarkerDistance
            );
            if (Vector2.Clamp(marker.Position, min, max) != marker.Position)
                yield return marker.Place.Mistake(
                    $"\"{marker.Name}\" must have a cx from {min.X} to {max.X} and a cy from {min.Y} to {max.Y}"
                );
            else if (crowded is not null)
                yield return marker.Place.Mistake(
                    $"\"{marker.Name}\" is less than {MinMarkerDistance} units from \"{crowded.Name}\""
                );
        }
    }

    static IEnumerable<ContentException> Misnumbered(MapMarker[] markers, Place map)
    {
        // A repeated name gives one mistake, however often it occurs. Names include the prefix, so
        // level_1 and bonus_1 may stand side by side.
        foreach (var twins in markers.GroupBy(marker => marker.Name).Where(twins => twins.Count() > 1))
            yield return twins.Last().Place.Mistake($"\"{twins.Key}\" is already in line {twins.First().Place.Line}");

        var levels = markers.Where(marker => !marker.IsBonus).OrderBy(marker => marker.Number).ToList();
        if (levels.Count == 0)
            yield return map.Mistake("a map needs markers such as <circle id=\"level_1\" …/>");
        // Levels 3, 4 and 7 give one mistake, which names level_5, the first one missing. Equal
        // numbers are no gap and were reported above. The lowest level may have any number, so a
        // map can continue where another ends, and gaps between bonus markers pass.
        foreach (
            var (before, after) in levels.Zip(levels.Skip(1)).Where(pair => pair.Second.Number > pair.First.Number + 1)
        )
            yield return after.Place.Mistake($"there is no \"level_{before.Number + 1}\" before \"{after.Name}\"");
    }
}
