using SkiaSharp;

namespace Zandrel.Tests;

/// <summary>The screen as it is drawn now, read by the pixel at points given as the pointer counts them.</summary>
sealed class DrawnScreen : IDisposable
{
    readonly SKBitmap pixels;

    DrawnScreen(SKBitmap pixels) => this.pixels = pixels;

    public static DrawnScreen Take()
    {
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Renderer.Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        return new(SKBitmap.FromImage(image));
    }

    /// <summary>The pointer counts from the bottom left, the picture from the top left.</summary>
    public SKColor At(Vector2 point) => pixels.GetPixel((int)point.X, pixels.Height - 1 - (int)point.Y);

    /// <summary>The sum of red, green and blue over the square of pixels around a point.</summary>
    public float Brightness(Vector2 centre, int half)
    {
        var sum = 0f;
        for (var dy = -half; dy < half; dy++)
        for (var dx = -half; dx < half; dx++)
        {
            var colour = At(centre + new Vector2(dx, dy));
            sum += colour.Red + colour.Green + colour.Blue;
        }
        return sum;
    }

    public void Dispose() => pixels.Dispose();
}
