using SkiaSharp;

namespace Zandrel.Content;

static class Images
{
    // Twice as quick as the usual level, for files that are a little larger.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static SKSurface Surface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public static byte[] ToPng(this SKSurface surface)
    {
        using var image = surface.Snapshot();
        return image.ToPng();
    }

    public static byte[] ToPng(this SKImage image)
    {
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(QuickPng)!;
        return png.ToArray();
    }
}
