namespace Zandrel.Platform;

/// <summary>Something that a frame task can wait for: a request, a download, another task.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>What a frame task yields: the thing it waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
        Pending,
        Nested,
    }

    Wait(Kinds kind, float seconds = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, seconds, subject);

    internal Kinds Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Frame => new(Kinds.Frame);

    /// <summary>Resumes after this frame is drawn; when yielded at that point, after the next one.</summary>
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    /// <summary>Waits that much game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    /// <summary>Like <see cref="Seconds"/>, but goes on while game time is stopped.</summary>
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Tests the condition at once and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);

    public static Wait For(IPending pending) => new(Kinds.Pending, subject: pending);

    /// <summary>Runs other steps as part of this task, and goes on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Nested, subject: steps);
}
