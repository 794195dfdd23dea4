using SkiaSharp;

namespace Zandrel.Tests;

public sealed class ProcessorDrawingTests : IDisposable
{
    readonly DirectoryInfo shown = Directory.CreateTempSubdirectory("zandrel-shown-");

    /// <summary>
    /// Drawn with the processor, a frame is played back while the game goes on to read its events, so a turn of the
    /// window comes between the drawing of a frame and its showing: each frame must still be what the window shows.
    /// </summary>
    [Fact]
    public void EveryFrameOfAWindowTurnedWhileItIsPlayedBackIsShown()
    {
        using var run = ChildProcess.Own(
            Program.Name,
            [TurnedFrames.Name, shown.FullName],
            [.. Unseen.Drivers, ("SDL_VIDEO_DUMMY_SAVE_FRAMES", "1")]
        );
        Assert.Equal(0, run.WaitForExit());

        var frames = shown.GetFiles("*.bmp").OrderBy(file => file.Name).Select(CornerOf).ToList();
        Assert.Equal(Enumerable.Repeat(TurnedFrames.Fill, TurnedFrames.Frames), frames);
    }

    static SKColor CornerOf(FileInfo frame)
    {
        using var picture = SKBitmap.Decode(frame.FullName);
        return picture.GetPixel(10, 10);
    }

    public void Dispose() => shown.Delete(recursive: true);
}
