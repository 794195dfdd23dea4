namespace Zandrel.Platform;

/// <summary>A piece of behaviour on a node. Subclasses override the steps of life that they need.</summary>
public abstract partial class Component : IDestroyable
{
    static long lastSerial;

    bool enabled = true;
    bool isCreated;
    bool hasRunDestroyStep;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Within one stage of a frame lower priorities go first, and equal ones in creation order.</summary>
    protected internal virtual int Priority => 0;

    internal long Serial { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Removes this component from its node at the end of the frame. The node itself stays.</summary>
    public void DestroyComponent() => Stage.DestroyAtFrameEnd(this);

    void IDestroyable.DestroyNow()
    {
        Enabled = false;
        RunDestroyStep();
        MarkDestroyed();
        Node.Remove(this);
    }

    /// <summary>Runs once, when the node is first active with this component on it. Template fields are set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>
    /// Runs once, later than the call that made the component but before its first other step and its first drawing.
    /// </summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs once in each frame in which game time moves, before the per-frame steps.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Runs after the frame's tasks and timed calls, just before drawing.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>
    /// Runs once in each frame, after the late steps, to draw with the debug GUI (<see cref="Gui"/>) and answer
    /// its input. What it draws lies over the scene.
    /// </summary>
    protected internal virtual void OnGui() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once, and only for a component whose creation step ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    internal static int CompareOrder(Component a, Component b) =>
        (a.Priority, a.Serial).CompareTo((b.Priority, b.Serial));

    internal void AttachTo(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to \"{Node}\"");
        Node = node;
        Serial = ++lastSerial;
        IsDestroyed = node.IsDestroyed;
    }

    internal void CreateIfDue()
    {
        if (isCreated || IsDestroyed || !Node.IsActiveInTree)
            return;
        isCreated = true;
        Log.Guard(this, static component => component.OnCreate());
    }

    internal void RefreshRunning()
    {
        var shouldRun = enabled && isCreated && !hasRunDestroyStep && Node.IsActiveInTree;
        if (IsRunning == shouldRun)
            return;

        IsRunning = shouldRun;
        if (shouldRun && !HasStarted)
            Steps.AwaitFirstFrame(this);
        Log.Guard(
            this,
            shouldRun ? static component => component.OnEnable() : static component => component.OnDisable()
        );
    }

    internal void RunDestroyStep()
    {
        if (!isCreated || hasRunDestroyStep)
            return;
        hasRunDestroyStep = true;
        Log.Guard(this, static component => component.OnDestroy());
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsRunning = false;
        StopAllTasks();
    }

    internal void NotifyPause(bool paused)
    {
        if (isCreated && !IsDestroyed)
            Log.Guard(() => OnAppPause(paused));
    }

    internal void NotifyQuit()
    {
        if (isCreated && !IsDestroyed)
            Log.Guard(OnAppQuit);
    }

    /// <summary>A field-for-field copy that has not begun its life.</summary>
    internal Component CopyUnborn()
    {
        var copy = (Component)MemberwiseClone();
        copy.Node = null!;
        copy.isCreated = copy.HasStarted = copy.IsRunning = false;
        return copy;
    }
}
