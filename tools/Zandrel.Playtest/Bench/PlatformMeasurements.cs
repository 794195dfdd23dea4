/*
 * Times the start and the drawing of the platform: a bare loop against the same picture built of
 * nodes, the desktop program up to its first frame, and a headless launch. Each measurement
 * reports named figures to its Bench. The two start figures are medians over repeated starts,
 * while the frame figures come from a single launch.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Zandrel.Playtest;

static class PlatformMeasurements
{
    /// <summary>
    /// Odd, so that Starts / 2 picks the true middle of the sorted times: index 2, the third of
    /// five.
    /// </summary>
    const int Starts = 5;

    /// <summary>The bare loop, and then its very picture made of nodes, to show what the stage itself costs.</summary>
    [Measurement]
    static void BareLoopAndStage(Bench bench) =>
        bench.Launch(
            game =>
            {
                using var window = Bench.OpenWindow();
                var bare = BareLoop.Measure(window);
                bench.Report("bareFrameMs", bare.Median);
                // Read before the stage is built, since a peak taken later would count its nodes
                // and textures too.
                bench.Report("bareMemoryMb", Bench.PeakMemoryMb);

                StageBareLoop();
                game.Draw = window.DrawStage;
                // A ratio of 1.5 means that a stage frame takes half as long again as a bare one.
                bench.Report("stageFrameRatio", FrameTimes.Of(() => game.Step()).Median / bare.Median);
                bench.Report("stageBytesPerFrame", Bench.BytesPerFrame(game));
            },
            bare: true
        );

    [Measurement]
    static void FirstFrame(Bench bench) =>
        bench.Report("firstFrameMs", MedianOfStarts(() => MillisecondsUntil(DesktopHost.FirstFrameMessage)));

    /// <summary>What every test pays before it begins.</summary>
    [Measurement]
    static void HeadlessLaunch(Bench bench) =>
        bench.Report(
            "launchMs",
            MedianOfStarts(static () =>
            {
                var watch = Stopwatch.StartNew();
                Launcher.Launch(static game => game.Step());
                return watch.Elapsed.TotalMilliseconds;
            })
        );

    static double MedianOfStarts(Func<double> start) =>
        Enumerable.Range(0, Starts).Select(_ => start()).Order().ElementAt(Starts / 2);

    /// <summary>From the start of the real program, on a new device, to a line of its log.</summary>
    static double MillisecondsUntil(string logged)
    {
        // Declared before the game and so disposed after it: the device outlasts the process that
        // uses its folder.
        using var device = new Device();
        var watch = Stopwatch.StartNew();
        using var game = ChildProcess.Own(
            "Zandrel.Desktop",
            ["--debug", "--size", "1280x720", "--data-dir", device.DataFolder]
        );
        game.WaitForLine(logged);
        return watch.Elapsed.TotalMilliseconds;
    }

    static void StageBareLoop()
    {
        var board = new Node("Board");
        board.Add(new WorldSprite { Sprite = SpriteOf(BareLoop.Backdrop()) });
        var sprite = SpriteOf(BareLoop.Sprite());
        for (var i = 0; i < BareLoop.SpriteCount; i++)
            new Node("Cell", board) { XY = BareLoop.PlaceOf(i) }.Add(new WorldSprite { Sprite = sprite });
    }

    static Sprite? SpriteOf(SKImage image) => Texture.FromEncoded(image.Encode().ToArray(), BareLoop.ArtScale)?.Sprite;
}
