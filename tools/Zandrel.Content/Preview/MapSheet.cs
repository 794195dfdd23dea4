/*
 * Renders one map at scale 1, paints an oval with the level's number at each marker and lays the
 * result out in columns. The map is looked for in the game's art first and then in the bundles,
 * and the first folder that has it wins. Columns run from the bottom of the map upwards, captioned
 * with the y range that they cover.
 */
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>Shows an artist a map, cut into columns from the bottom up, with a stand-in for each level's button.</summary>
static class MapSheet
{
    const int ColumnHeight = 1600;
    const int MaxColumns = 3;
    const float NumberSize = 28;

    static readonly SKSize ButtonRadii = new(42, 34);

    public static void Write(SourceFolder content, string order, string picture)
    {
        var gameArt = content.Folder("art");
        var name = $"{ArtStep.MapSources}/map_{order}.svg";
        var folder =
            content
                .Folder("bundles")
                .Subfolders()
                .Select(bundle => bundle.Folder("art"))
                .Prepend(gameArt)
                .FirstOrDefault(art => art.FindFile(name) is not null)
            ?? throw new UsageException($"There is no {name} in content/art or in a bundle");

        var map = MapDrawing.Read(new(folder, gameArt), folder.FindFile(name)!, _ => { });
        using var whole = DrawWithButtons(map);
        var sheet = new PreviewSheet((MaxColumns + 1) * whole.Width);
        // A height of 4000 gives columns of 2400 to 4000, 800 to 2400 and 0 to 800. Captions count
        // from the bottom edge, so the first reads from 0 up to -1600.
        for (var bottom = whole.Height; bottom > 0; bottom -= ColumnHeight)
        {
            var top = Math.Max(0, bottom - ColumnHeight);
            sheet.Add(
                $"y from {bottom - whole.Height} up to {top - whole.Height}",
                whole.Subset(new SKRectI(0, top, whole.Width, bottom))
            );
        }
        sheet.Save(picture);
    }

    static SKImage DrawWithButtons(MapDrawing map)
    {
        // At scale 1 a map unit is one pixel, so marker positions need no conversion.
        using var landscape = map.Landscape.Render(1);
        using var surface = Images.Surface(landscape.Width, landscape.Height);
        using var font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(FontStep.ReadFont())), NumberSize);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.DrawImage(landscape, 0, 0, SKSamplingOptions.Default);
        // Marker positions count from the bottom of the map, with negative y upwards, so the
        // origin moves there once the landscape is drawn.
        canvas.Translate(0, map.Height);
        foreach (var (isBonus, number, at, _) in map.Markers)
        {
            paint.Color = isBonus ? SKColors.DarkOrchid : SKColors.Crimson;
            canvas.DrawOval(new(at.X, at.Y), ButtonRadii, paint);
            paint.Color = SKColors.White;
            // Text is placed by its baseline, and half the height of a capital below the marker
            // centres the digits on it.
            canvas.DrawText($"{number}", at.X, at.Y + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
        }
        return surface.Snapshot();
    }
}
