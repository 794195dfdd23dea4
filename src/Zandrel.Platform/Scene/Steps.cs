/*
 * Runs the repeating steps of a frame, one shared instance per kind of step. New components wait
 * in a common queue, which Run empties first: each one that is running gets its first-frame step
 * and joins the lists of the steps its type overrides. Stopped components stay listed and are
 * skipped; destroyed ones leave through DropDestroyed.
 */
using System.Reflection;

namespace Zandrel.Platform;

/// <summary>The components that take one of the repeating steps of a frame, in the order in which they take it.</summary>
sealed class Steps(string methodName, Action<Component> step)
{
    public static readonly Steps Fixed = new(nameof(Component.OnFixedStep), static each => each.OnFixedStep());
    public static readonly Steps PerFrame = new(nameof(Component.OnFrame), static each => each.OnFrame());
    public static readonly Steps Late = new(nameof(Component.OnLateFrame), static each => each.OnLateFrame());
    public static readonly Steps GuiPass = new(nameof(Component.OnGui), Gui.RunComponent);

    /// <summary>
    /// Must stay below the fields it lists: static initializers run in textual order, so higher up
    /// it would hold nulls.
    /// </summary>
    static readonly Steps[] All = [Fixed, PerFrame, Late, GuiPass];
    static readonly Comparer<Component> InOrder = Comparer<Component>.Create(Component.CompareOrder);
    static readonly List<Component> AwaitingFirstFrame = [];
    static readonly List<Component> Starting = [];

    readonly List<Component> takers = [];
    readonly Dictionary<Type, bool> overriders = [];

    public bool HasTakers => takers.Count > 0;

    public static void AwaitFirstFrame(Component component) => AwaitingFirstFrame.Add(component);

    /// <summary>Runs the pending first-frame steps, including those of components that these steps make.</summary>
    public static void RunFirstFrames()
    {
        while (AwaitingFirstFrame.Count > 0)
        {
            // Moved out first because a starting component may queue others, and a list must not
            // change during its ForEach.
            Starting.AddRange(AwaitingFirstFrame);
            AwaitingFirstFrame.Clear();
            Starting.Sort(Component.CompareOrder);
            Starting.ForEach(Start);
            Starting.Clear();
        }
    }

    public static void DropDestroyed()
    {
        foreach (var steps in All)
            steps.takers.RemoveAll(static component => component.IsDestroyed);
    }

    /// <summary>Runs this step. Components join only between stages, so the list holds still meanwhile.</summary>
    public void Run()
    {
        RunFirstFrames();
        foreach (var component in takers)
        {
            if (component.IsRunning)
                Log.Guard(component, step);
        }
    }

    static void Start(Component component)
    {
        // A component that is not running leaves the queue unstarted, until AwaitFirstFrame is
        // called for it again.
        if (component.HasStarted || !component.IsRunning)
            return;
        component.HasStarted = true;
        foreach (var steps in All)
            steps.Enrol(component);
        Log.Guard(component, static each => each.OnFirstFrame());
    }

    void Enrol(Component component)
    {
        var type = component.GetType();
        if (!overriders.TryGetValue(type, out var takesStep))
        {
            // This finds the most derived override, so Component as declaring type means the step
            // was not overridden.
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overriders[type] = takesStep = method?.DeclaringType != typeof(Component);
        }
        // Without a match BinarySearch returns the complement of the insertion index, so -2
        // becomes 1. CompareOrder must not tie, or Insert throws on a negative index.
        if (takesStep)
            takers.Insert(~takers.BinarySearch(component, InOrder), component);
    }
}
