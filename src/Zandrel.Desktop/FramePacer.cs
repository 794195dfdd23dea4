namespace Zandrel.Desktop;

/// <summary>Keeps game time in step with real time, whatever the speed of the machine and of its display.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game loses the time, rather than leaping ahead before the player's eyes.</summary>
    public const int MaxFramesAtOnce = 6;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1) / Time.FramesPerSecond;

    TimeSpan nextFrameAt;

    /// <summary>How many frames to run now. Only the last of them needs drawing.</summary>
    public int TakeDueFrames(TimeSpan now) => Math.Min(TakeAllDueFrames(now), MaxFramesAtOnce);

    /// <summary>
    /// How many frames to run now when none of them is drawn, as before the window can show them: every frame that is
    /// due, however long the stall, since nothing leaps before the player's eyes.
    /// </summary>
    public int TakeAllDueFrames(TimeSpan now)
    {
        if (now < nextFrameAt)
            return 0;
        var due = 1 + (int)((now - nextFrameAt) / FrameLength);
        nextFrameAt += due * FrameLength;
        return due;
    }

    public TimeSpan TimeToNextFrame(TimeSpan now) => now < nextFrameAt ? nextFrameAt - now : TimeSpan.Zero;

    /// <summary>Forgets the frames that were missed.</summary>
    public void Restart(TimeSpan now) => nextFrameAt = now;
}
