namespace Zandrel.Platform;

public abstract partial class Component
{
    /// <summary>Grows whenever all tasks of this component end; a task from an earlier generation is over.</summary>
    internal int TaskGeneration { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> to its first wait inside this call and resumes it in later frames. The task
    /// ends when the node is deactivated or destroyed; on an inactive node it does not begin.
    /// </summary>
    public FrameTask StartTask(IEnumerator<Wait> steps) => FrameTask.Start(this, steps);

    public void StopAllTasks() => TaskGeneration++;

    /// <summary>
    /// Calls <paramref name="action"/> after that much game time, never inside this call. Unlike a task, the call
    /// outlives deactivation; only cancelling or destruction drops it.
    /// </summary>
    public void CallAfter(float seconds, Action action, string? name = null) =>
        TimedCalls.Schedule(this, seconds, action, name);

    public void CallRepeating(float firstSeconds, float everySeconds, Action action, string? name = null) =>
        TimedCalls.Schedule(this, firstSeconds, action, name, everySeconds);

    /// <summary>Whether a timed call of that name, or any when none is given, is still to come.</summary>
    public bool IsCallPending(string? name = null) => TimedCalls.IsPending(this, name);

    /// <summary>Cancels the timed calls of that name, or all of this component's when none is given.</summary>
    public void CancelCalls(string? name = null) => TimedCalls.Cancel(this, name);
}
