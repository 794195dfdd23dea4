using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>A way of getting what Skia draws into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next picture, of that many pixels.</summary>
    SKCanvas CanvasOf(SKSizeI size);

    void Present();

    /// <summary>Returns once the picture last presented is on the display.</summary>
    void Finish();
}
