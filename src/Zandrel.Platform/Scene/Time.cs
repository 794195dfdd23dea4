namespace Zandrel.Platform;

/// <summary>Game time. Every frame is the same length, however long the machine took over it.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>Keeps a wait of a whole number of frames from costing one more through rounding.</summary>
    internal const double Tolerance = 1e-4;

    public static long Frame { get; private set; }

    /// <summary>Game seconds since the launch.</summary>
    public static double Now { get; private set; }

    /// <summary>Seconds of frames since the launch, whatever the <see cref="Scale"/>.</summary>
    public static double RealNow => (double)Frame / FramesPerSecond;

    /// <summary>How fast game time runs; 0 stops it, and the fixed steps with it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game seconds that this frame covers.</summary>
    public static float Delta => FrameSeconds * Scale;

    internal static bool HasReached(double moment) => Now + Tolerance >= moment;

    internal static void Advance()
    {
        Frame++;
        Now += (double)Scale / FramesPerSecond;
    }
}
