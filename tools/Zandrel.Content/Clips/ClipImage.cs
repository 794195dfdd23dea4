/*
 * Describes where a sprite lies in a compiled atlas, and how large it is in units. AllIn reads
 * these records from the atlas's JSON, page by page.
 */
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>A sprite of a compiled atlas.</summary>
sealed record ClipImage(string Name, string Atlas, string PageFile, SKRectI Region, float PixelsPerUnit) : IClipSymbol
{
    /// <summary>The size in units.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / PixelsPerUnit;

    /// <summary>
    /// A region is left, top, width and height. The page's position in the array names its picture:
    /// page 0 of "gems.json" is "gems.0.png".
    /// </summary>
    public static IEnumerable<ClipImage> AllIn(SourceFile atlas) =>
        from page in atlas.ReadObject()["pages"]!.AsArray().Index()
        from sprite in page.Item["sprites"]!.AsObject()
        let region = sprite.Value["region"]!.AsArray().GetValues<int>().ToArray()
        select new ClipImage(
            sprite.Key,
            atlas.Name,
            Path.ChangeExtension(atlas.Path, $"{page.Index}.png"),
            SKRectI.Create(region[0], region[1], region[2], region[3]),
            (float)page.Item["scale"]!
        );
}
