using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>Draws the stage. The same code serves the window's surface and a picture in memory.</summary>
public static class Renderer
{
    /// <summary>How far outlines and shadows may reach beyond a drawable's bounds, in screen pixels.</summary>
    const float Overhang = 16;

    static readonly SKColor Surround = new(0x14, 0x18, 0x33);
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly List<Placed<Drawable>> Visible = [];
    static readonly List<Texture> Undecoded = [];
    static readonly Painter Painter = new();
    static readonly SKColor[] FadeColours =
    [
        SKColors.Transparent,
        SKColors.Black,
        SKColors.Black,
        SKColors.Transparent,
    ];
    static readonly float[] FadeStops = [0, 0, 1, 1];
    static readonly SKPaint FadeMask = new() { BlendMode = SKBlendMode.DstIn };

    /// <summary>The span and the stops of the gradient that <see cref="FadeMask"/> holds.</summary>
    static (float From, float To, float Top, float Bottom) fadeKey;

    /// <summary>Draws the screen, scaled to fit, on a canvas of that size in pixels.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        var toWindow = Screen.ToWindow(new(width, height));
        var (worldToScreen, uiToScreen) = (Camera.World.ToScreenMatrix, Camera.Ui.ToScreenMatrix);
        Rect? clip = null;
        (ClipOutline? outline, Matrix3x2 outlineToScreen) = (null, default);
        EdgeFade? fade = null;

        canvas.Clear(Surround);
        canvas.Save();
        (Painter.Canvas, Painter.PixelsPerScreenPixel) = (canvas, toWindow.M11);
        Placed<Drawable>.Collect(Visible, static component => component as Drawable);
        DecodeWhatIsSeen(canvas, worldToScreen, uiToScreen);
        foreach (var (drawable, within, _, _, _) in Visible)
        {
            var toScreen = within.ToWorld * (within.Camera == Camera.Ui ? uiToScreen : worldToScreen);
            if (!IsSeen(drawable, within.Clip, toScreen))
                continue;

            if (
                clip != within.Clip
                || outline != within.Outline
                || outlineToScreen != within.OutlineToScreen
                || fade != within.Fade
            )
            {
                EndFade(canvas, fade, toWindow);
                (clip, outline, outlineToScreen, fade) = (
                    within.Clip,
                    within.Outline,
                    within.OutlineToScreen,
                    within.Fade
                );
                ReplaceClip(canvas, within.Clip.Transformed(toWindow));
                if (outline is not null)
                {
                    canvas.SetMatrix(ToSkia(outlineToScreen * toWindow));
                    canvas.ClipPath(outline.Path);
                }
                BeginFade(canvas, fade, toWindow);
            }
            canvas.SetMatrix(ToSkia(FlipY * toScreen * toWindow));
            Painter.Opacity = within.Opacity;
            Log.Guard(drawable, static each => each.Draw(Painter));
        }
        EndFade(canvas, fade, toWindow);
        canvas.Restore();
        Visible.Clear();
        PaintGui(canvas, toWindow);
    }

    /// <summary>
    /// Readies the stage for a draw to come: the pictures of what it holds are decoded on other threads while its texts
    /// are laid out on this one and, for a canvas of <paramref name="canvasSize"/> pixels, rendered as that draw will show
    /// them. Nothing may touch the stage's pictures until the task has ended.
    /// </summary>
    public static Task Prepare(Vector2? canvasSize = null)
    {
        List<Placed<Drawable>> placed = [];
        Placed<Drawable>.Collect(placed, static component => component as Drawable);
        List<Texture> pictures = [];
        placed.ForEach(each => each.Item.AddUndecoded(pictures));
        Prepared = pictures;
        var decoding = Task.Run(() => Texture.DecodeInMemory(pictures));
        // The texts are laid out on this thread, which would otherwise wait: a task of their own came late, behind the
        // pictures' decoding.
        placed.ForEach(static each => _ = each.Item.LocalBounds);
        if (canvasSize is { } size)
            RenderTexts(placed, size);
        return decoding;
    }

    /// <summary>Renders the labels' texts at the scale at which a draw on a canvas of that size will show them.</summary>
    static void RenderTexts(List<Placed<Drawable>> placed, Vector2 canvasSize)
    {
        var toWindow = Screen.ToWindow(canvasSize);
        foreach (var (drawable, within, _, _, _) in placed)
        {
            if (drawable is not Label { Alpha: > 0 } label)
                continue;
            var toScreen = within.ToWorld * within.Camera.ToScreenMatrix;
            label.Render(Painter.PixelsPerUnitOf(ToSkia(FlipY * toScreen * toWindow)), toWindow.M11);
        }
    }

    /// <summary>The pictures that the last <see cref="Prepare"/> decoded.</summary>
    internal static List<Texture> Prepared { get; private set; } = [];

    /// <summary>Decodes at once the pictures that this frame shows for the first time, rather than one by one as drawn.</summary>
    static void DecodeWhatIsSeen(SKCanvas canvas, in Matrix3x2 worldToScreen, in Matrix3x2 uiToScreen)
    {
        foreach (var (drawable, within, _, _, _) in Visible)
        {
            var known = Undecoded.Count;
            drawable.AddUndecoded(Undecoded);
            if (Undecoded.Count == known)
                continue;
            var toScreen = within.ToWorld * (within.Camera == Camera.Ui ? uiToScreen : worldToScreen);
            if (!IsSeen(drawable, within.Clip, toScreen))
                Undecoded.RemoveRange(known, Undecoded.Count - known);
        }
        Texture.DecodeSideBySide(Undecoded, canvas);
        Undecoded.Clear();
    }

    static bool IsSeen(Drawable drawable, Rect clip, in Matrix3x2 toScreen) =>
        drawable.Alpha > 0 && drawable.LocalBounds.Transformed(toScreen).Grown(Overhang).Overlaps(clip);

    /// <summary>The screen as the bytes of a PNG file, at <paramref name="scale"/> pixels to a screen pixel.</summary>
    public static byte[] Screenshot(float scale = 1)
    {
        var (width, height) = ((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The debug GUI goes over everything, unclipped.</summary>
    static void PaintGui(SKCanvas canvas, in Matrix3x2 toWindow)
    {
        canvas.Save();
        Gui.Paint(canvas, toWindow);
        canvas.Restore();
    }

    /// <summary>What a fading panel shows is drawn on a layer of its own, which its edges then wear away.</summary>
    static void BeginFade(SKCanvas canvas, EdgeFade? fade, in Matrix3x2 toWindow)
    {
        if (fade is not { } edges)
            return;
        var area = edges.Area.Transformed(toWindow);
        canvas.ResetMatrix();
        canvas.SaveLayer(new SKRect(area.Left, area.Bottom, area.Right, area.Top), null);
    }

    static void EndFade(SKCanvas canvas, EdgeFade? fade, in Matrix3x2 toWindow)
    {
        if (fade is not { } edges)
            return;
        var area = edges.Area.Transformed(toWindow);
        var scale = Math.Abs(toWindow.M22);
        var top = Math.Clamp(edges.Top * scale / area.Height, 0, 1);
        var bottom = Math.Clamp(1 - edges.Bottom * scale / area.Height, top, 1);
        var key = (area.Bottom, area.Top, top, bottom);
        // The gradient is made again only when the edges move, so that a list at rest draws without a new one.
        if (FadeMask.Shader is null || fadeKey != key)
        {
            (fadeKey, FadeStops[1], FadeStops[2]) = (key, top, bottom);
            var old = FadeMask.Shader;
            // In the window y runs down: the rectangle's smaller y is the top of what is seen.
            FadeMask.Shader = SKShader.CreateLinearGradient(
                new(0, area.Bottom),
                new(0, area.Top),
                FadeColours,
                FadeStops,
                SKShaderTileMode.Clamp
            );
            old?.Dispose();
        }
        canvas.ResetMatrix();
        canvas.DrawRect(new SKRect(area.Left, area.Bottom, area.Right, area.Top), FadeMask);
        canvas.Restore();
    }

    static void ReplaceClip(SKCanvas canvas, Rect inWindow)
    {
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new(inWindow.Left, inWindow.Bottom, inWindow.Right, inWindow.Top));
    }

    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
