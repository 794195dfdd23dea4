using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for a machine without OpenGL.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap picture = new();
    SKCanvas? canvas;

    /// <summary>An SDL surface over a bitmap's own pixels.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    public SKCanvas CanvasOf(SKSizeI size)
    {
        if (canvas is null || picture.Info.Size != size)
        {
            Dispose();
            picture = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new(picture);
        }
        return canvas;
    }

    public void Present()
    {
        var source = Wrap(picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        picture.Dispose();
    }
}
