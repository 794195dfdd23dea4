namespace Zandrel.Playtest;

/// <summary>A wall clock that moves only with the frames, and when it is told to.</summary>
sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    long frames;
    TimeSpan jumped;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() =>
        start.ToUniversalTime() + jumped + new TimeSpan(frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond);

    public void PassFrame() => frames++;

    public void Jump(TimeSpan by) => jumped += by;
}
