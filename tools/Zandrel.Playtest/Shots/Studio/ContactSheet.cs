/*
 * Composes encoded pictures into one captioned PNG on black. Compose derives the grid from the
 * first picture's size and the number of cells, then Draw fits each picture into its place without
 * stretching it. The list must hold at least one cell, since the first sets the shape.
 */
using SkiaSharp;

namespace Zandrel.Playtest;

/// <summary>Lays pictures out in a grid, each over its caption.</summary>
static class ContactSheet
{
    public sealed record Cell(string Caption, byte[] Png);

    const int CellLongSide = 640;
    const int MaxWidth = 2000;
    const int Gap = 8;
    const int CaptionHeight = 24;
    const int CaptionSize = 16;

    /// <summary>A PNG file of the cells, which all take the shape of the first.</summary>
    public static byte[] Compose(IReadOnlyList<Cell> cells)
    {
        var first = SKBitmap.DecodeBounds(cells[0].Png);
        var cellSize = new SKRect(0, 0, CellLongSide, CellLongSide).AspectFit(first.Size).Size.ToSizeI();
        // A first picture of 1280x720 shrinks to 640x360, so the pitch is 648x392 and three
        // columns fit in 2000. Twelve such cells take four rows, on a sheet of 1952x1576 with the
        // outer gap.
        var pitch = cellSize + new SKSizeI(Gap, CaptionHeight + Gap);
        var columns = Math.Min(cells.Count, MaxWidth / pitch.Width);
        var rows = (cells.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(Gap + columns * pitch.Width, Gap + rows * pitch.Height));
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(ReadFont()));
        using var font = new SKFont(typeface, CaptionSize);
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, cell) in cells.Index())
        {
            // Fills row by row: with three columns, index 4 lands in column 1 of row 1.
            var corner = new SKPoint(Gap + index % columns * pitch.Width, Gap + index / columns * pitch.Height);
            Draw(surface.Canvas, cell, SKRect.Create(corner, cellSize), font);
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        return png.ToArray();
    }

    static byte[] ReadFont() => new ContentFolder(Wiring.ContentFolder).GetBytes(Resources.FontPath);

    static void Draw(SKCanvas canvas, Cell cell, SKRect place, SKFont font)
    {
        using var picture = SKImage.FromEncodedData(cell.Png);
        using var ink = new SKPaint { Color = SKColors.White };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(picture, place.AspectFit(picture.Info.Size), smooth);
        // The baseline lies 18 pixels under the cell, within the 24 that CaptionHeight reserves.
        canvas.DrawText(cell.Caption, place.MidX, place.Bottom + CaptionSize + 2, SKTextAlign.Center, font, ink);
    }
}
