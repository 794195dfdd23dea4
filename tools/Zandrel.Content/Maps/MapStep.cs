/*
 * Turns each map drawing of a package into JPEG strips and one JSON description. Jobs sets up one
 * job per unshared SVG, and a job that is out of date runs Compile, which checks the name, renders
 * the landscape, encodes the strips in parallel and describes them with the markers. Descriptions
 * later goes the other way: it recognises compiled descriptions by their paths and leads back to
 * their drawings. The output names in Compile and the pattern that Descriptions uses must
 * therefore change together.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>A map's compiled description, which lists its markers, and the drawing that it was made of.</summary>
public sealed record MapDescription(int Order, SourceFile File, string Drawing);

/// <summary>Cuts each level map into strips, so that the game decodes only those in sight, and lists its markers.</summary>
static partial class MapStep
{
    const int TilePixels = 256;

    // A map is opaque, and a JPEG strip decodes quickly enough to do it in the middle of a flick.
    static readonly SKJpegEncoderOptions Jpeg = new(
        94,
        SKJpegEncoderDownsample.Downsample444,
        SKJpegEncoderAlphaOption.Ignore
    );

    /// <summary>
    /// Leading zeros are refused, since Descriptions rebuilds the drawing's path from the parsed
    /// number: map_02 would come back as map_2.svg.
    /// </summary>
    [GeneratedRegex("^map_(0|[1-9][0-9]*)$")]
    private static partial Regex WellFormedName { get; }

    /// <summary>
    /// The first group matches the description of the nameless package, the second that of a
    /// bundle, and both kinds of slash are accepted.
    /// </summary>
    [GeneratedRegex(@"(?:[/\\]Maps[/\\]map_([0-9]+)[/\\]map|[/\\]map_([0-9]+)\.swf\.bytes)$")]
    private static partial Regex DescriptionPath { get; }

    /// <summary>The compiled descriptions of the package's maps, among what the package's jobs wrote.</summary>
    public static IEnumerable<MapDescription> Descriptions(Package package, IEnumerable<SourceFile> outputs) =>
        from file in outputs
        let match = DescriptionPath.Match(file.Path)
        where match.Success
        let order = int.Parse(match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)
        let drawing = Path.Combine(package.Sources.FullPath, "art", ArtStep.MapSources, $"map_{order}.svg")
        select new MapDescription(order, file, drawing);

    public static IEnumerable<Job> Jobs(Package package, SourceFolder gameArt)
    {
        var art = new ArtFolder(package.Sources.Folder("art"), gameArt);
        return from file in art.Folder.Folder(ArtStep.MapSources).Files("*.svg")
            where !ArtFolder.IsShared(file)
            select new Job(package, $"map {file.Name}", job => Compile(package, art, file, job))
            {
                Code = ["Art", "Maps"],
                Inputs = [file, .. art.SharedNear(file), .. new[] { art.PaletteFile }.OfType<SourceFile>()],
            };
    }

    static List<Output> Compile(Package package, ArtFolder art, SourceFile file, Job job)
    {
        if (!WellFormedName.IsMatch(file.Name))
            throw file.At(1).Mistake("a map's file is named for its order, like map_2.svg");

        var map = MapDrawing.Read(art, file, job.DependOn);
        var scale = map.Landscape.Scale ?? Drawing.DefaultScale;
        using var image = map.Landscape.Render(scale);
        // SelectAll returns when every strip is encoded and keeps their order, so the image
        // outlives the work and index 0 stays the lowest strip.
        var tiles = ContentException.SelectAll(
            StripsFromBottom(image).Index(),
            strip =>
                (
                    Output: new Output($"Maps/{file.Name}/{strip.Index}.jpg", Encode(image, strip.Item)),
                    strip.Item.Height
                )
        );

        // Width and tile heights are in rendered pixels, while marker positions are written as
        // they were read, not multiplied by the scale.
        var description = new JsonObject
        {
            ["width"] = image.Width,
            ["scale"] = scale,
            ["tiles"] = new JsonArray([.. tiles.Select(tile => DescribeTile(tile.Output.Path, tile.Height))]),
            ["markers"] = new JsonArray([.. map.Markers.Select(DescribeMarker)]),
        };
        var name = package.Name.Length == 0 ? $"Maps/{file.Name}/map" : $"{file.Name}.swf.bytes";
        return [.. tiles.Select(tile => tile.Output), new(name, description.ToBytes())];
    }

    static IEnumerable<SKRectI> StripsFromBottom(SKImage image)
    {
        // A height of 600 gives 344 to 600, 88 to 344 and 0 to 88, so just the topmost strip can
        // be shorter than TilePixels.
        for (var bottom = image.Height; bottom > 0; bottom -= TilePixels)
            yield return new(0, Math.Max(0, bottom - TilePixels), image.Width, bottom);
    }

    static byte[] Encode(SKImage image, SKRectI strip)
    {
        using var whole = image.PeekPixels();
        using var pixels = whole.ExtractSubset(strip)!;
        using var jpeg = pixels.Encode(Jpeg)!;
        return jpeg.ToArray();
    }

    static JsonObject DescribeTile(string file, int height) => new() { ["file"] = file, ["height"] = height };

    static JsonObject DescribeMarker(MapMarker marker) =>
        new()
        {
            ["name"] = marker.Name,
            ["x"] = marker.Position.X,
            ["y"] = marker.Position.Y,
        };
}
