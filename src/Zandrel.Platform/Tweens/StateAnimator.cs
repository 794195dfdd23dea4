namespace Zandrel.Platform;

/// <summary>One named animation, written as a function that poses things at each fraction of its time.</summary>
public sealed record AnimatorState(string Name, float Seconds, Action<float> Pose)
{
    /// <summary>The trigger that starts this state, if any does.</summary>
    public string? Trigger { get; init; }

    /// <summary>Called once the last pose has been struck.</summary>
    public Action? EndCall { get; init; }

    /// <summary>The state that follows; naming this one makes a loop.</summary>
    public string? Next { get; init; }
}

/// <summary>Plays one of several hand-written animations at a time, chosen by name or by trigger.</summary>
public sealed class StateAnimator(params AnimatorState[] states) : Component
{
    float playedSeconds;

    /// <summary>The state that is playing; null at rest.</summary>
    public AnimatorState? Current { get; private set; }

    public void Play(string name) => Enter(Array.Find(states, state => state.Name == name), $"state \"{name}\"");

    public void SetTrigger(string trigger) =>
        Enter(Array.Find(states, state => state.Trigger == trigger), $"trigger \"{trigger}\"");

    protected internal override void OnFrame()
    {
        if (Current is not { } state)
            return;

        playedSeconds += Time.Delta;
        if (playedSeconds + Time.Tolerance < state.Seconds)
        {
            state.Pose(playedSeconds / state.Seconds);
            return;
        }

        state.Pose(1);
        Current = null;
        state.EndCall?.Invoke();
        if (Current is null && state.Next is not null)
            Play(state.Next);
    }

    void Enter(AnimatorState? state, string wanted)
    {
        if (state is null)
            Log.Error($"\"{Node}\" has no animator {wanted}");
        (Current, playedSeconds) = (state, 0);
        state?.Pose(0);
    }
}
