namespace Zandrel.Platform;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Moves one property of its node from one value to another. It runs while it is enabled.</summary>
public abstract class Tween : Component
{
    const float EndTolerance = 1e-4f;

    readonly List<(Action Action, bool Once)> finishList = [];
    float waitedSeconds;

    public float Delay { get; set; }

    public float Duration { get; set; } = 1;

    public Curve Curve { get; set; } = Curve.Linear;

    public TweenStyle Style { get; set; }

    /// <summary>Keeps the tween going while game time is stopped.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The fraction of the duration that has been played, from 0 to 1.</summary>
    public float Factor { get; set; }

    public bool IsReversed { get; private set; }

    /// <summary>Adds to the finish list, which runs whenever a play reaches its end in either direction.</summary>
    public void OnFinished(Action action, bool once = false)
    {
        RemoveOnFinished(action);
        finishList.Add((action, once));
    }

    public void RemoveOnFinished(Action action) => finishList.RemoveAll(entry => entry.Action == action);

    public void ClearOnFinished() => finishList.Clear();

    /// <summary>Plays toward the end from wherever the tween stands.</summary>
    public void PlayForward() => (IsReversed, Enabled) = (false, true);

    /// <summary>Plays toward the start from wherever the tween stands.</summary>
    public void PlayReverse() => (IsReversed, Enabled) = (true, true);

    /// <summary>Goes to the beginning of the present direction, and shows that at once. The delay starts over.</summary>
    public void ResetToBeginning()
    {
        waitedSeconds = 0;
        Sample(IsReversed ? 1 : 0);
    }

    /// <summary>Plays forward from the start.</summary>
    public void Replay()
    {
        PlayForward();
        ResetToBeginning();
    }

    /// <summary>Goes to a fraction of the duration and shows it.</summary>
    public void Sample(float factor)
    {
        Factor = Math.Clamp(factor, 0, 1);
        Apply(Curve.Evaluate(Factor));
    }

    /// <summary>Shows the value at that fraction of the way, which a curve may take beyond 0 and 1.</summary>
    protected abstract void Apply(float progress);

    protected override void OnDisable() => waitedSeconds = 0;

    protected internal override void OnFrame()
    {
        var seconds = IgnoreTimeScale ? Time.FrameSeconds : Time.Delta;
        if (waitedSeconds + EndTolerance < Delay)
        {
            waitedSeconds += seconds;
            return;
        }

        var played = (IsReversed ? 1 - Factor : Factor) + (Duration > 0 ? seconds / Duration : 1);
        if (played < 1 - EndTolerance)
            Sample(IsReversed ? 1 - played : played);
        else if (Style == TweenStyle.Once)
            Finish();
        else
            GoRound(Math.Max(played - 1, 0) % 1);
    }

    void GoRound(float surplus)
    {
        IsReversed ^= Style == TweenStyle.PingPong;
        Sample(IsReversed ? 1 - surplus : surplus);
    }

    void Finish()
    {
        // Disabled first, so that a listener can start the tween again.
        Enabled = false;
        Sample(IsReversed ? 0 : 1);
        var listeners = finishList.ToArray();
        finishList.RemoveAll(static entry => entry.Once);
        foreach (var (action, _) in listeners)
            Log.Guard(action);
    }
}

/// <summary>A tween between two values of one type.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>The tweened property as it is now.</summary>
    public abstract T Value { get; set; }

    /// <summary>Plays from the present value to another, with no delay and an empty finish list.</summary>
    public void Begin(T to, float seconds, Curve? curve = null)
    {
        (From, To, Duration, Delay, Style) = (Value, to, seconds, 0, TweenStyle.Once);
        Curve = curve ?? Curve.Linear;
        ClearOnFinished();
        Replay();
    }

    protected abstract T Between(T from, T to, float progress);

    protected sealed override void Apply(float progress) => Value = progress == 1 ? To : Between(From, To, progress);
}
