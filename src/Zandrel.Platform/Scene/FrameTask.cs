/*
 * Drives coroutine-like sequences from one static list shared by the tasks of every component.
 * Start runs a task to its first unsatisfied wait; ResumeDue and ResumeAtEndOfFrame later advance
 * those whose wait is over. A task that ends, fails, is stopped or has an outdated generation
 * merely counts as done and stays listed until DropEnded disposes its iterators and removes it.
 */
namespace Zandrel.Platform;

/// <summary>A sequence of steps spread over frames, started with <see cref="Component.StartTask"/>.</summary>
public sealed class FrameTask : IPending
{
    static readonly List<FrameTask> All = [];
    static long endOfFramePass;

    readonly Component owner;
    /// <summary>
    /// The owner's generation at the start. StopAllTasks raises the owner's number, which ends
    /// every older task without a search through the list.
    /// </summary>
    readonly int generation;
    /// <summary>
    /// Innermost sequence on top; an empty stack marks a task that DropEnded may remove.
    /// </summary>
    readonly Stack<IEnumerator<Wait>> nesting = new(1);
    bool hasEnded;
    bool isAdvancing;
    Wait wait;
    double waitingSince;
    long waitFrame;
    long waitPass;

    FrameTask(Component owner) => (this.owner, generation) = (owner, owner.TaskGeneration);

    /// <summary>The tasks of every component that have not yet been dropped: a count that must not creep up in a long game.</summary>
    public static int Running => All.Count;

    public bool IsDone => hasEnded || generation != owner.TaskGeneration;

    public void Stop() => hasEnded = true;

    internal static FrameTask Start(Component owner, IEnumerator<Wait> steps)
    {
        var task = new FrameTask(owner);
        if (owner.IsDestroyed || !owner.Node.IsActiveInTree)
        {
            Log.Warning($"A task of {owner.GetType().Name} did not start: \"{owner.Node}\" is inactive");
            task.Stop();
            return task;
        }

        task.nesting.Push(steps);
        All.Add(task);
        task.Advance();
        return task;
    }

    internal static void ResumeDue() => Resume(static task => task.IsDueInFrame());

    internal static void ResumeAtEndOfFrame()
    {
        endOfFramePass++;
        // A task that reaches this wait during the pass has the current pass number, so it is left
        // for the next one.
        Resume(static task => task.wait.Kind == Wait.Kinds.EndOfFrame && task.waitPass < endOfFramePass);
    }

    internal static void DropEnded()
    {
        // Indexed, because a disposed iterator's finally block may start a task and so lengthen
        // the list.
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].IsDone)
                All[i].Release();
        }
        All.RemoveAll(static task => task.nesting.Count == 0);
    }

    static void Resume(Predicate<FrameTask> isDue)
    {
        // The count is taken first: tasks started by these steps have already had their first
        // advance.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            var task = All[i];
            if (!task.IsDone && !task.isAdvancing && isDue(task))
                task.Advance();
        }
    }

    bool IsDueInFrame()
    {
        if (waitFrame == Time.Frame)
            return false;
        try
        {
            return wait.Kind switch
            {
                Wait.Kinds.Frame => true,
                Wait.Kinds.Seconds => Time.HasReached(waitingSince + wait.Duration),
                Wait.Kinds.RealSeconds => Time.RealNow + Time.Tolerance >= waitingSince + wait.Duration,
                _ => IsSatisfied(),
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    /// <summary>
    /// Also asked as soon as a wait is reached, so a condition that already holds costs no frame:
    /// Advance goes straight on to the next step.
    /// </summary>
    bool IsSatisfied() =>
        wait.Subject switch
        {
            Func<bool> condition => condition(),
            IPending pending when wait.Kind == Wait.Kinds.Pending => pending.IsDone,
            _ => false,
        };

    void Advance()
    {
        isAdvancing = true;
        try
        {
            while (!IsDone && !TryReachWait()) { }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        isAdvancing = false;
    }

    /// <summary>Runs one step, and tells whether it ended in a wait that takes time.</summary>
    bool TryReachWait()
    {
        var steps = nesting.Peek();
        if (!steps.MoveNext())
        {
            // The outer sequence continues within the same Advance; when none is left, the task
            // has ended.
            nesting.Pop().Dispose();
            hasEnded |= nesting.Count == 0;
            return false;
        }

        wait = steps.Current;
        if (wait.Kind == Wait.Kinds.Nested)
        {
            nesting.Push((IEnumerator<Wait>)wait.Subject!);
            return false;
        }

        // Measured on the clock that IsDueInFrame compares with: 0.5 game seconds begun at 10 are
        // over at 10.5.
        waitingSince = wait.Kind == Wait.Kinds.RealSeconds ? Time.RealNow : Time.Now;
        (waitFrame, waitPass) = (Time.Frame, endOfFramePass);
        return !IsSatisfied();
    }

    void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }

    /// <summary>Lets the `finally` and `using` blocks of an interrupted task run.</summary>
    void Release()
    {
        while (nesting.TryPop(out var steps))
            Log.Guard(steps.Dispose);
    }
}
