using System.Diagnostics;
using System.Globalization;

namespace Zandrel.Game;

/// <summary>Counts frames against the clock on the wall, for the frame-rate monitors.</summary>
public sealed class FrameRateMeter
{
    /// <summary>At or above this many frames a second the rate shows green.</summary>
    public const float SmoothRate = 30;

    /// <summary>At or below this many frames a second the rate shows yellow; between the two, red.</summary>
    public const float StallRate = 10;

    long lastTick;

    /// <summary>Adds one frame: game time's speed over the frame's real length, so that a paused game shows 0.</summary>
    public void Count(ref float accum, ref int frames)
    {
        var now = Stopwatch.GetTimestamp();
        if (lastTick != 0)
        {
            var seconds = (float)Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds;
            accum += Time.Scale / Math.Max(seconds, float.Epsilon);
            frames++;
        }
        lastTick = now;
    }

    /// <summary>The mean rate of the frames counted, which then start again from none.</summary>
    public static float Take(ref float accum, ref int frames)
    {
        var rate = frames > 0 ? accum / frames : 0;
        (accum, frames) = (0, 0);
        return rate;
    }

    public static string Format(float rate) => rate.ToString("F1", CultureInfo.InvariantCulture);

    public static Color ColorOf(float rate) =>
        rate >= SmoothRate ? Color.Hex(0x00FF00)
        : rate > StallRate ? Color.Hex(0xFF0000)
        : Color.Hex(0xFFFF00);

    /// <summary>The managed heap in megabytes, with three decimals.</summary>
    public static string HeapText() =>
        (GC.GetTotalMemory(false) / 1024d / 1024d).ToString("F3", CultureInfo.InvariantCulture) + "Mb";
}
