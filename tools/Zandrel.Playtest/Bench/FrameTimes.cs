using System.Diagnostics;

namespace Zandrel.Playtest;

/// <summary>How long each of many frames took, in milliseconds.</summary>
public sealed class FrameTimes
{
    const int WarmUpFrames = 120;
    const int TimedFrames = 600;

    readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public double Median => Percentile(50);

    /// <summary>Times a frame that is the same each time, once it has warmed up.</summary>
    public static FrameTimes Of(Action frame)
    {
        var times = new FrameTimes();
        for (var i = 0; i < WarmUpFrames; i++)
            frame();
        for (var i = 0; i < TimedFrames; i++)
            times.Add(frame);
        return times;
    }

    /// <summary>Runs one frame and notes its time.</summary>
    public void Add(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Takes in the frames of another run of the same frame.</summary>
    public void AddAll(FrameTimes other) => milliseconds.AddRange(other.milliseconds);

    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);
}
