using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>
/// Draws with the processor, for a machine without OpenGL or with only a software one. Skia draws straight into the
/// window's own pixels, in the window's pixel format; only a format that Skia cannot draw in is drawn in memory and
/// copied. Where there are cores to spare, a frame is recorded and then played back on several at once, each into a
/// band of the window's rows (<see cref="BandedPlayback"/>).
/// </summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    readonly BandedPlayback? bands = BandedPlayback.Bands > 1 ? new() : null;
    (nint Pixels, int Width, int Height, int Pitch, SDL_PixelFormat Format) windowPixels;
    SKSurface? direct;
    SKBitmap? picture;
    bool isShowing;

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
        // The last frame must be drawn whole before SDL may make the window's pixels anew.
        Finish();
        var pixels = SDL_GetWindowSurface(window);
        var target =
            pixels is not null
            && ColorTypeOf(pixels->format) is { } colorType
            && size == new SKSizeI(pixels->w, pixels->h)
                ? DirectTarget(pixels, colorType)
                : PictureTarget(size);
        return bands?.Record(target) ?? target.Canvas;
    }

    /// <summary>With bands, the frame is shown once it is drawn, by <see cref="Finish"/> or the next frame's canvas.</summary>
    public void Present()
    {
        if (bands?.StartPlayBack() == true)
            isShowing = true;
        else
            Show();
    }

    public void Finish()
    {
        if (bands is null || !isShowing)
            return;
        bands.Finish();
        isShowing = false;
        Show();
    }

    void Show()
    {
        if (picture is not null)
            ShowCopy(picture);
        else if (!SDL_UpdateWindowSurface(window) && direct is not null)
            ShowStale(direct);
    }

    /// <summary>
    /// SDL refuses to show the window's pixels once the window has been resized, as it may be while a frame is played
    /// back into them, and asking it for the new ones lets go of the old: the frame is copied out first, and shown in
    /// the new pixels as a frame drawn in memory is, rather than new, blank pixels being shown in its place.
    /// </summary>
    void ShowStale(SKSurface stale)
    {
        var format = windowPixels.Format;
        using var frame = stale.Snapshot();
        using var copy = SKBitmap.FromImage(frame);
        ReleaseAll();
        ShowCopy(copy, format);
    }

    void ShowCopy(SKBitmap copy, SDL_PixelFormat format = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888)
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            return;
        var source = Wrap(copy, format);
        SDL_BlitSurface(source, null, pixels, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// A surface over the window's pixels, made anew only when SDL makes them anew, as it does when the window is
    /// resized.
    /// </summary>
    SKSurface DirectTarget(SDL_Surface* pixels, SKColorType colorType)
    {
        var place = (pixels->pixels, pixels->w, pixels->h, pixels->pitch, pixels->format);
        if (direct is null || place != windowPixels)
        {
            ReleaseAll();
            var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
            direct = SKSurface.Create(info, pixels->pixels, pixels->pitch);
            windowPixels = place;
        }
        return direct;
    }

    SKSurface PictureTarget(SKSizeI size)
    {
        if (direct is null || picture?.Info.Size != size)
        {
            ReleaseAll();
            picture = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            direct = SKSurface.Create(picture.Info, picture.GetPixels(), picture.RowBytes);
        }
        return direct;
    }

    void ReleaseAll()
    {
        bands?.Forget();
        direct?.Dispose();
        direct = null;
        windowPixels = default;
        picture?.Dispose();
        picture = null;
    }

    public void Dispose()
    {
        Finish();
        bands?.Dispose();
        ReleaseAll();
    }
}
