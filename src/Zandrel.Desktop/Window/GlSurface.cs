using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IWindowSurface
{
    const int StencilBits = 8;
    const SKColorType PixelFormat = SKColorType.Rgba8888;

    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>Call before making the window.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where OpenGL is missing or too old for Skia.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new(window, context, skia);
    }

    public SKCanvas CanvasOf(SKSizeI size)
    {
        if (surface is null || target?.Size != size)
        {
            ReleaseSurface();
            var frameBuffer = new GRGlFramebufferInfo(0, PixelFormat.ToGlSizedFormat());
            target = new(size.Width, size.Height, sampleCount: 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, PixelFormat);
        }
        return surface.Canvas;
    }

    public void Present()
    {
        Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>The swap has shown it already.</summary>
    public void Finish() { }

    /// <summary>Has OpenGL carry out what was drawn, without showing it.</summary>
    public void Flush() => skia.Flush();

    public void Dispose()
    {
        ReleaseSurface();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out a pointer for any name at all, and Skia would call the EGL ones.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
