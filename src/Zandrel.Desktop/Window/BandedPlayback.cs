using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zandrel.Desktop;

/// <summary>
/// A frame drawn on several cores: recorded as it is drawn, then played back by as many threads at once, each into its
/// own band of the target's rows, while the game goes on to its next frame. Nothing of it allocates once the target
/// stays the same, so that a resting frame makes no garbage.
/// </summary>
sealed unsafe partial class BandedPlayback : IDisposable
{
    const string Skia = "libSkiaSharp";
    const int MostBands = 8;

    /// <summary>Half the cores, as the game's own thread and the decoding of pictures want some too.</summary>
    public static readonly int Bands = Math.Clamp(Environment.ProcessorCount / 2, 1, MostBands);

    readonly SKPictureRecorder recorder = new();
    readonly SKSurface?[] bandSurfaces = new SKSurface?[Bands];
    readonly Thread[] helpers;
    readonly Barrier turn = new(Bands + 1);
    SKSurface? target;
    SKRect bounds;
    SKCanvas? recording;
    bool isRecording;
    bool isPlaying;
    nint frame;
    volatile bool isDisposed;

    public BandedPlayback()
    {
        helpers = new Thread[Bands];
        for (var band = 0; band < Bands; band++)
        {
            var own = band;
            helpers[band] = new(() => Help(own)) { IsBackground = true, Name = $"Drawing band {own}" };
            helpers[band].Start();
        }
    }

    /// <summary>
    /// The canvas to draw the next frame on, to be played back into <paramref name="into"/>. Call <see cref="Finish"/>
    /// first, before the target may change.
    /// </summary>
    public SKCanvas Record(SKSurface into)
    {
        Finish();
        if (!ReferenceEquals(into, target))
            SplitInto(into);
        var cull = bounds;
        // The recorder keeps one canvas for all its recordings; only the first is asked for through its wrapper.
        if (recording is null)
            recording = recorder.BeginRecording(cull);
        else
            BeginRecording(recorder.Handle, &cull);
        isRecording = true;
        return recording;
    }

    /// <summary>Starts playing what was recorded back into the target, all bands at once, and returns.</summary>
    /// <returns>Whether anything is being played back.</returns>
    public bool StartPlayBack()
    {
        if (!isRecording)
            return false;
        isRecording = false;
        frame = EndRecording(recorder.Handle);
        isPlaying = true;
        turn.SignalAndWait();
        return true;
    }

    /// <summary>Waits until the frame being played back is all drawn.</summary>
    public void Finish()
    {
        if (!isPlaying)
            return;
        turn.SignalAndWait();
        isPlaying = false;
        UnrefPicture(frame);
        frame = 0;
    }

    /// <summary>The target is about to go: its bands are let go of.</summary>
    public void Forget()
    {
        Finish();
        for (var band = 0; band < Bands; band++)
        {
            bandSurfaces[band]?.Dispose();
            bandSurfaces[band] = null;
        }
        target = null;
    }

    void SplitInto(SKSurface into)
    {
        Forget();
        target = into;
        var pixels = into.PeekPixels();
        var info = pixels.Info;
        bounds = new(0, 0, info.Width, info.Height);
        for (var band = 0; band < Bands; band++)
        {
            var (top, bottom) = (info.Height * band / Bands, info.Height * (band + 1) / Bands);
            if (bottom <= top)
                continue;
            var surface = SKSurface.Create(
                info.WithSize(info.Width, bottom - top),
                pixels.GetPixels() + top * pixels.RowBytes,
                pixels.RowBytes
            );
            surface.Canvas.Translate(0, -top);
            bandSurfaces[band] = surface;
        }
    }

    void Draw(int band)
    {
        if (bandSurfaces[band] is { } surface)
            DrawPicture(surface.Canvas.Handle, frame, null, 0);
    }

    void Help(int band)
    {
        while (true)
        {
            turn.SignalAndWait();
            if (isDisposed)
                return;
            Draw(band);
            turn.SignalAndWait();
        }
    }

    public void Dispose()
    {
        Finish();
        if (isRecording)
            UnrefPicture(EndRecording(recorder.Handle));
        isDisposed = true;
        turn.SignalAndWait();
        foreach (var helper in helpers)
            helper.Join();
        turn.Dispose();
        Forget();
        recorder.Dispose();
    }

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording")]
    private static partial nint BeginRecording(nint recorder, SKRect* bounds);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void UnrefPicture(nint picture);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, SKMatrix* matrix, nint paint);
}
