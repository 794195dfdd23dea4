using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>What a drawable draws with. Rectangles are in the space of the drawable's node, y up.</summary>
public sealed class Painter
{
    const int MaxCachedTints = 256;
    const float SnapTolerance = 1e-4f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint picturePaint = new();
    readonly SKPaint fillPaint = new();
    readonly SKPaint batchPaint = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Placements)> rescaled = [];
    SKColor currentTint = SKColors.White;

    /// <summary>The opacity of the panels above the drawable.</summary>
    public float Opacity { get; internal set; } = 1;

    /// <summary>The canvas, set to the node's space with y pointing down, as Skia has it.</summary>
    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>The canvas's pixels to one of the screen's.</summary>
    internal float PixelsPerScreenPixel { get; set; } = 1;

    /// <summary>The canvas's pixels to a unit of the node's space, along the axis that is stretched more.</summary>
    internal float PixelsPerUnit => PixelsPerUnitOf(Canvas.TotalMatrix);

    internal static float PixelsPerUnitOf(in SKMatrix matrix) =>
        Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));

    public void DrawSprite(Sprite sprite, Rect target, Color tint) => DrawPart(sprite, new(0, 0, 1, 1), target, tint);

    /// <summary>Draws a part of a sprite, given in fractions of its size from the bottom left.</summary>
    public void DrawPart(Sprite sprite, Rect part, Rect target, Color tint)
    {
        if (sprite.Texture.ImageFor(Canvas) is not { } image)
            return;

        var (x, y, width, height) = sprite.Region;
        var scale = sprite.Texture.ImageScale;
        var source = new SKRect(
            scale * (x + part.Left * width),
            scale * (y + (1 - part.Top) * height),
            scale * (x + part.Right * width),
            scale * (y + (1 - part.Bottom) * height)
        );
        Canvas.DrawImage(image, source, ToSkia(target), Smooth, PicturePaint(tint));
    }

    /// <summary>
    /// Draws many parts of one texture in one call: each source rectangle of pixels is turned, scaled and moved by its
    /// placement, and tinted by its colour, as <see cref="DrawPart"/> would tint it.
    /// </summary>
    internal void DrawBatch(Texture texture, SKRect[] sources, SKRotationScaleMatrix[] placements, SKColor[] tints)
    {
        if (texture.ImageFor(Canvas) is not { } image)
            return;
        if (texture.ImageScale != 1)
            (sources, placements) = Rescaled(sources, placements, texture.ImageScale);
        batchPaint.Color = Faded(Color.White);
        Canvas.DrawAtlas(image, sources, placements, tints, SKBlendMode.Modulate, Smooth, batchPaint);
    }

    /// <summary>
    /// The same parts of a picture held at another scale, and placed to cover the same ground. The arrays are this
    /// painter's own, kept for the next batch of the same length.
    /// </summary>
    (SKRect[], SKRotationScaleMatrix[]) Rescaled(SKRect[] sources, SKRotationScaleMatrix[] placements, float scale)
    {
        if (!rescaled.TryGetValue(sources.Length, out var arrays))
            rescaled[sources.Length] = arrays = (new SKRect[sources.Length], new SKRotationScaleMatrix[sources.Length]);
        for (var i = 0; i < sources.Length; i++)
        {
            var (source, placement) = (sources[i], placements[i]);
            arrays.Sources[i] = new(
                scale * source.Left,
                scale * source.Top,
                scale * source.Right,
                scale * source.Bottom
            );
            arrays.Placements[i] = new(placement.SCos / scale, placement.SSin / scale, placement.TX, placement.TY);
        }
        return arrays;
    }

    /// <summary>Stretches a sprite but not its border. A target too small for the border shrinks it evenly.</summary>
    public void DrawSliced(Sprite sprite, Rect target, Color tint)
    {
        var (left, top, right, bottom) = sprite.Border;
        var fit = Math.Min(1, Math.Min(target.Width / (left + right), target.Height / (top + bottom)));
        var size = sprite.Size;
        ReadOnlySpan<float> us = [0, left / size.X, 1 - right / size.X, 1];
        ReadOnlySpan<float> vs = [0, bottom / size.Y, 1 - top / size.Y, 1];
        ReadOnlySpan<float> xs = [target.Left, target.Left + left * fit, target.Right - right * fit, target.Right];
        ReadOnlySpan<float> ys = [target.Bottom, target.Bottom + bottom * fit, target.Top - top * fit, target.Top];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                if (!cell.IsEmpty)
                    DrawPart(sprite, new(us[column], vs[row], us[column + 1], vs[row + 1]), cell, tint);
            }
        }
    }

    public void Fill(Rect target, Color color, float cornerRadius = 0)
    {
        fillPaint.Color = Faded(color);
        fillPaint.IsAntialias = cornerRadius > 0;
        Canvas.DrawRoundRect(ToSkia(target), cornerRadius, cornerRadius, fillPaint);
    }

    /// <summary>Draws an image. When its pixels are the size of the canvas's, they are laid exactly on them.</summary>
    internal void DrawPixels(SKImage image, Vector2 topLeft, float pixelsPerUnit, float alpha)
    {
        var outer = Canvas.TotalMatrix;
        var matrix = outer.PreConcat(
            SKMatrix.CreateScaleTranslation(1 / pixelsPerUnit, 1 / pixelsPerUnit, topLeft.X, -topLeft.Y)
        );
        if (Math.Abs(matrix.ScaleX - 1) + Math.Abs(matrix.ScaleY - 1) + Math.Abs(matrix.SkewX) < SnapTolerance)
            matrix = SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));

        Canvas.SetMatrix(matrix);
        Canvas.DrawImage(image, 0, 0, Smooth, PicturePaint(Color.White with { A = alpha }));
        Canvas.SetMatrix(outer);
    }

    internal static SKRect ToSkia(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    internal SKColor Faded(Color color) => (color with { A = color.A * Opacity }).ToSkia();

    SKPaint PicturePaint(Color color)
    {
        var faded = Faded(color);
        picturePaint.Color = faded;

        var tint = faded.WithAlpha(byte.MaxValue);
        if (tint != currentTint)
        {
            currentTint = tint;
            picturePaint.ColorFilter = tint == SKColors.White ? null : FilterFor(tint);
        }
        return picturePaint;
    }

    SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count >= MaxCachedTints)
            tints.Clear();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
