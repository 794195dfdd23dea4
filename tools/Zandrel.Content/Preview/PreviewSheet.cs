/*
 * Arranges images left to right, each with its caption beneath, and writes the whole as one PNG.
 * Add only records a position and grows the size; nothing is drawn until Save, so the images must
 * stay undisposed until then. StartRow moves on beneath everything placed so far.
 */
using SkiaSharp;

namespace Zandrel.Content;

/// <summary>Lays captioned pictures out in rows, for a person to look at.</summary>
sealed class PreviewSheet(int width)
{
    const int Gap = 12;
    const int CaptionSize = 13;
    const int CaptionHeight = 20;

    static readonly SKColor Background = new(0x23, 0x27, 0x45);
    static readonly SKColor Backing = new(0x46, 0x50, 0x7c);

    readonly SKFont font = new(SKTypeface.FromData(SKData.CreateCopy(FontStep.ReadFont())), CaptionSize);
    readonly List<(string Caption, SKImage Image, SKPointI Corner)> cells = [];
    SKPointI next = new(Gap, Gap);
    SKSizeI size;

    public void Add(string caption, SKImage image)
    {
        var cellWidth = Math.Max(image.Width, (int)font.MeasureText(caption)) + Gap;
        // The first cell of a row is not wrapped, so one wider than the sheet still gets a place
        // and widens the result. At width 300, pictures 100 wide with short captions take 112
        // each: the third would reach 236 + 112 = 348 and starts a new row.
        if (next.X > Gap && next.X + cellWidth > width)
            StartRow();
        cells.Add((caption, image, next));
        next.X += cellWidth;
        size = new(Math.Max(size.Width, next.X), Math.Max(size.Height, next.Y + image.Height + CaptionHeight + Gap));
    }

    public void StartRow() => next = new(Gap, Math.Max(Gap, size.Height));

    public void Save(string path)
    {
        using var surface = Images.Surface(size.Width, size.Height);
        using var backing = new SKPaint { Color = Backing };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        foreach (var (caption, image, corner) in cells)
        {
            canvas.DrawRect(SKRect.Create(corner, image.Info.Size), backing);
            canvas.DrawImage(image, corner, SKSamplingOptions.Default);
            // DrawText takes the baseline, here 16 below the picture, which leaves 4 for
            // descenders.
            canvas.DrawText(
                caption,
                corner.X,
                corner.Y + image.Height + CaptionHeight - 4,
                SKTextAlign.Left,
                font,
                ink
            );
        }
        File.WriteAllBytes(path, surface.ToPng());
    }
}
