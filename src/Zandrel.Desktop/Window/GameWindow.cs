using System.Drawing;
using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>
/// The native window. It stays hidden until <see cref="Show"/>, so a launch that fails never flashes it, and it may be
/// made after its shape is known (<see cref="Open"/>), so that the game can meanwhile prepare its first picture.
/// </summary>
public sealed unsafe partial class GameWindow : IHostWindow, IDisposable
{
    public const string Title = "Zandrel";
    public const int MinSide = 240;

    const string IconPath = AssetStore.PictureFolder + "icon.png";
    const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    /// <summary>How much of the desktop a window may take when its size is ours to choose.</summary>
    const float MaxDesktopShare = 0.92f;

    readonly Size? requestedSize;
    Size startSize;
    SDL_Window* handle;
    IWindowSurface surface = null!;

    // F11 is the player's choice; the window keeps to it until F11 again or a turn of the window.
    bool isFullScreenChosen;

    /// <summary>
    /// Opens the window, unless it is to wait. Meanwhile the screen is told the window's shape: the size asked for, or
    /// else a landscape one, which is the shape of any size that the window chooses for itself.
    /// </summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(Size? size, bool opensLater = false)
    {
        requestedSize = size;
        startSize = size ?? new(Screen.LongSide, Screen.ShortSide);
        Screen.SetWindowSize(startSize.Width, startSize.Height);
        if (!DrawingChoice.TriesOpenGlHere)
            HoldPicturesFor(startSize.Width, startSize.Height);
        if (!opensLater)
            Open();
    }

    /// <summary>
    /// Connects to the display and makes the window and its drawing surface: with OpenGL where there is a graphics device
    /// to draw on, and otherwise with the processor (<see cref="DrawingChoice"/>). Call once, on the thread that runs
    /// the window, before all else that touches it.
    /// </summary>
    /// <exception cref="LaunchException">There is no display, or it refuses a window.</exception>
    public void Open()
    {
        Video.Start();
        startSize = requestedSize ?? DefaultSize();
        Screen.SetWindowSize(startSize.Width, startSize.Height);
        if (DrawingChoice.TriesOpenGlHere)
        {
            GlSurface.RequestFormat();
            handle = Create(startSize, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (handle is not null && GlSurface.TryCreate(handle) is { } accelerated)
                surface = accelerated;
            else
            {
                Log.Info($"Drawing without OpenGL: {SDL_GetError()}");
                SDL_DestroyWindow(handle);
                handle = null;
            }
        }
        else
            Log.Info("Drawing with the processor: no graphics device, so OpenGL could only be software");
        if (handle is null)
        {
            handle = Create(startSize, 0);
            surface = handle is null ? throw Video.CannotOpen(SDL_GetError()) : new RasterSurface(handle);
        }
        SDL_SetWindowMinimumSize(handle, MinSide, MinSide);
    }

    /// <summary>
    /// Draws a picture of its own into the hidden window and does not show it, so that OpenGL has built what showing a
    /// picture takes before the first one is ready: the window then shows it as soon as it is mapped.
    /// </summary>
    public void ReadyToShowPictures()
    {
        if (surface is not GlSurface card)
            return;
        using var speck = SKImage.Create(new SKImageInfo(2, 2));
        PaintUnseen((canvas, width, height) => DrawFilling(canvas, speck, width, height));
        card.Flush();
    }

    public bool UsesOpenGl => surface is GlSurface;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The clipboard took nothing: {SDL_GetError()}");
        }
    }

    public bool WantsText
    {
        set => _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
    }

    /// <summary>In the desktop's own units, which on a dense display may be several pixels each.</summary>
    Size Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(handle, &width, &height);
            return new(width, height);
        }
    }

    bool IsFullScreen => SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Call once the runtime has started, as the icon comes from the content.</summary>
    public void Show()
    {
        if (Resources.FindBytes(IconPath) is { } icon)
            SetIcon(icon);
        SDL_ShowWindow(handle);
    }

    public void DrawStage() => Draw(Renderer.Draw);

    /// <summary>
    /// Draws the stage in main memory, on any thread: the window need not be open, and a graphics card need not take in
    /// the atlases nor build the shaders that drawing on it wants. It has the size asked for, or the screen's own. The
    /// stage is read before this returns, and may change at once; the picture's pixels are filled meanwhile on other
    /// cores, and the function returned waits for them and gives the picture, once, on any thread.
    /// </summary>
    public Func<SKImage> DrawStageInMemory()
    {
        var (width, height) = InMemorySize;
        var memory = SKSurface.Create(new SKImageInfo(width, height));
        if (BandedPlayback.Bands == 1)
        {
            Renderer.Draw(memory.Canvas, width, height);
            return Picture;
        }
        // The window waits for this picture, and one core took some 40 ms to draw it.
        var bands = new BandedPlayback();
        Renderer.Draw(bands.Record(memory), width, height);
        bands.StartPlayBack();
        return () =>
        {
            bands.Dispose();
            return Picture();
        };

        SKImage Picture()
        {
            using (memory)
                return memory.Snapshot();
        }
    }

    /// <summary>The size in pixels of what <see cref="DrawStageInMemory"/> draws.</summary>
    public (int Width, int Height) InMemorySize
    {
        get
        {
            var size = requestedSize ?? new(Screen.Width, Screen.Height);
            return (Math.Max(1, size.Width), Math.Max(1, size.Height));
        }
    }

    /// <summary>Shows the window with a picture in it, stretched to fill it.</summary>
    public void Show(SKImage picture)
    {
        Show();
        Draw((canvas, width, height) => DrawFilling(canvas, picture, width, height));
        surface.Finish();
    }

    /// <summary>Has the graphics card take in the pictures now, if there is one, and shows nothing.</summary>
    public void TakeIn(PicturesForCard pictures)
    {
        if (surface is not GlSurface card)
            return;
        PaintUnseen((canvas, _, _) => pictures.TakeIn(canvas));
        card.Flush();
    }

    static void DrawFilling(SKCanvas canvas, SKImage picture, int width, int height) =>
        canvas.DrawImage(picture, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>Shows what <paramref name="paint"/> draws on a canvas of the window's width and height in pixels.</summary>
    public void Draw(Action<SKCanvas, int, int> paint)
    {
        if (PaintUnseen(paint))
            surface.Present();
    }

    bool PaintUnseen(Action<SKCanvas, int, int> paint)
    {
        int width,
            height;
        if (!SDL_GetWindowSizeInPixels(handle, &width, &height) || width <= 0 || height <= 0)
            return false;
        if (surface is RasterSurface)
            HoldPicturesFor(width, height);
        paint(surface.CanvasOf(new(width, height)), width, height);
        return true;
    }

    /// <summary>Drawn with the processor, pictures are held no larger than the window shows them.</summary>
    static void HoldPicturesFor(int width, int height) =>
        Texture.HoldForWindow(Math.Min((float)width / Screen.Width, (float)height / Screen.Height));

    public void Minimise() => SDL_MinimizeWindow(handle);

    public void KeepFullScreen()
    {
        if (isFullScreenChosen && !IsFullScreen && !IsMinimised)
            SDL_SetWindowFullscreen(handle, true);
    }

    public void Open(Uri address, Action<string> failed) => DesktopShell.Open(address, failed);

    public void Notify(string title, string text) => DesktopShell.Notify(title, text);

    public void Dispose()
    {
        surface?.Dispose();
        if (handle is not null)
            SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static SDL_Window* Create(Size size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(Title, size.Width, size.Height, CommonFlags | flags);

    static Size DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        return FittedTo(display, new SizeF(Screen.LongSide, Screen.ShortSide) * scale);
    }

    static Size FittedTo(SDL_DisplayID display, SizeF wanted)
    {
        SDL_Rect room;
        var fit = SDL_GetDisplayUsableBounds(display, &room)
            ? MaxDesktopShare * Math.Min(room.w / wanted.Width, room.h / wanted.Height)
            : 1;
        return Size.Round(wanted * Math.Min(1, fit));
    }

    void SetIcon(byte[] png)
    {
        var format = SKBitmap.DecodeBounds(png).WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(png, format);
        var icon = RasterSurface.Wrap(bitmap, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }
}
