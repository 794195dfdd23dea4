using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>
/// Draws with the processor, for a machine without OpenGL or with only a software one. Skia draws straight into the
/// window's own pixels, in the window's pixel format; only a format that Skia cannot draw in is drawn in memory and
/// copied.
/// </summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    (nint Pixels, int Width, int Height, int Pitch, SDL_PixelFormat Format) windowPixels;
    SKSurface? direct;
    SKBitmap? picture;
    SKCanvas? pictureCanvas;

    /// <summary>An SDL surface over a bitmap's own pixels.</summary>
    public static SDL_Surface* Wrap(SKBitmap bitmap, SDL_PixelFormat format) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, format, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>The Skia colour type with the same bytes in memory as an SDL format, or null for none.</summary>
    public static SKColorType? ColorTypeOf(SDL_PixelFormat format) =>
        (format, BitConverter.IsLittleEndian) switch
        {
            (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, true) =>
                SKColorType.Bgra8888,
            (SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, true) =>
                SKColorType.Rgba8888,
            _ => null,
        };

    public SKCanvas CanvasOf(SKSizeI size)
    {
        var pixels = SDL_GetWindowSurface(window);
        if (
            pixels is not null
            && ColorTypeOf(pixels->format) is { } colorType
            && size == new SKSizeI(pixels->w, pixels->h)
        )
            return DirectCanvas(pixels, colorType);
        return PictureCanvas(size);
    }

    public void Present()
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            return;
        if (picture is not null)
        {
            var source = Wrap(picture, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            SDL_BlitSurface(source, null, pixels, null);
            SDL_DestroySurface(source);
        }
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// A canvas over the window's pixels, made anew only when SDL makes them anew, as it does when the window is
    /// resized.
    /// </summary>
    SKCanvas DirectCanvas(SDL_Surface* pixels, SKColorType colorType)
    {
        var place = (pixels->pixels, pixels->w, pixels->h, pixels->pitch, pixels->format);
        if (direct is null || place != windowPixels)
        {
            ReleaseAll();
            var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
            direct = SKSurface.Create(info, pixels->pixels, pixels->pitch);
            windowPixels = place;
        }
        return direct.Canvas;
    }

    SKCanvas PictureCanvas(SKSizeI size)
    {
        if (pictureCanvas is null || picture?.Info.Size != size)
        {
            ReleaseAll();
            picture = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            pictureCanvas = new(picture);
        }
        return pictureCanvas;
    }

    void ReleaseAll()
    {
        direct?.Dispose();
        direct = null;
        windowPixels = default;
        pictureCanvas?.Dispose();
        pictureCanvas = null;
        picture?.Dispose();
        picture = null;
    }

    public void Dispose() => ReleaseAll();
}
