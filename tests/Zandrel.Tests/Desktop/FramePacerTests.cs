/*
 * Checks FramePacer with made-up times instead of a real clock: how many frames of a sixtieth of a
 * second are due at a given moment, and what becomes of a backlog.
 */
using Zandrel.Desktop;

namespace Zandrel.Tests;

public class FramePacerTests
{
    /// <summary>
    /// A drawing of 40 ms fits 250 times into ten seconds, so each must take two or three frames.
    /// The last one starts at 9.96 s, which gives 1 + 597 = 598 frames, the lower bound below.
    /// </summary>
    [Theory]
    [InlineData(1, 600)]
    [InlineData(40, 250)]
    public void TenSecondsAreSixHundredFramesHoweverLongADrawingTakes(int drawingMs, int expectedDrawings)
    {
        var pacer = new FramePacer();
        var (frames, drawings) = (0, 0);
        for (var now = TimeSpan.Zero; now.TotalSeconds < 10; now += pacer.TimeToNextFrame(now))
        {
            frames += pacer.TakeDueFrames(now);
            drawings++;
            now += TimeSpan.FromMilliseconds(drawingMs);
        }

        Assert.InRange(frames, 598, 601);
        Assert.InRange(drawings, expectedDrawings, expectedDrawings + 1);
    }

    [Fact]
    public void ALongStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();
        var later = TimeSpan.FromMinutes(1);

        Assert.Equal(FramePacer.MaxFramesAtOnce, pacer.TakeDueFrames(later));
        // The rest of the minute is dropped, not kept for the next call.
        Assert.Equal(0, pacer.TakeDueFrames(later));
    }

    [Fact]
    public void FramesRunBeforeAnythingIsShownMakeUpTheWholeStall()
    {
        var pacer = new FramePacer();
        var later = TimeSpan.FromSeconds(2.51);

        // 2.51 s are 150.6 frames, plus the one due at time zero. The 0.6 left over is not yet a
        // frame, but a sixtieth later one is due.
        Assert.Equal(1 + 150, pacer.TakeAllDueFrames(later));
        Assert.Equal(0, pacer.TakeDueFrames(later));
        Assert.Equal(1, pacer.TakeDueFrames(later + TimeSpan.FromSeconds(1) / 60));
    }
}
