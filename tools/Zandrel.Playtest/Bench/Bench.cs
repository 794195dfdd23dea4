using System.Diagnostics;

namespace Zandrel.Playtest;

/// <summary>The instruments of one measurement, and where it reports its figures.</summary>
public sealed class Bench
{
    internal const string FigurePrefix = "figure ";

    const double BytesPerMegabyte = 1 << 20;

    /// <summary>The most memory that this process has had resident.</summary>
    public static double PeakMemoryMb => Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte;

    /// <summary>A 1280x720 window that does not wait for the display.</summary>
    public static GameWindow OpenWindow()
    {
        var window = new GameWindow(new(Screen.LongSide, Screen.ShortSide));
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        window.Show();
        window.ReadEvents();
        return window;
    }

    /// <summary>Runs frames that are already warm, and gives what each allocates on average.</summary>
    public static double BytesPerFrame(GameDriver game, int frames = 300)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    /// <summary>
    /// Plays in this process's own statics, compiled as the real game is. That can be done once in a measurement.
    /// </summary>
    public void Launch(Action<GameDriver> script, bool bare = false, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        GameDriver.Play(script, device.Options with { DataFolder = device.DataFolder }, boot: !bare);
    }

    /// <summary>When several measurements report the same key, the largest value stands.</summary>
    public void Report(string key, double value) => Console.WriteLine($"{FigurePrefix}{key} {value:F2}");
}
