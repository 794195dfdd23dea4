using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Zandrel.Playtest;

/// <summary>A private copy of the game's assemblies, and so of all their statics, that lasts for one launch.</summary>
sealed class LaunchContext(bool optimise) : AssemblyLoadContext("launch", isCollectible: true)
{
    const int StackBytes = 8 << 20;
    const int LaunchesPerCollection = 4;

    static int launches;

    /// <summary>
    /// The assertions keep process-wide caches keyed by the types they compare. A copy of their own in each launch keeps
    /// the game's types out of those caches, where they would hold the whole launch in memory for good.
    /// </summary>
    const string Assertions = "xunit.assert";

    /// <summary>
    /// The content compiler keeps no state and knows nothing of the game, so all launches share one copy of it, compiled
    /// once: the levels that tests draw are read by it in nearly every launch.
    /// </summary>
    const string ContentCompiler = "Zandrel.Content";

    /// <summary>Whether each launch has its own copy of an assembly. All others are shared.</summary>
    public static bool IsPrivate(AssemblyName assembly) =>
        assembly.Name == Assertions
        || (
            assembly.Name?.StartsWith("Zandrel.", StringComparison.Ordinal) == true && assembly.Name != ContentCompiler
        );

    /// <summary>Runs a copy of <paramref name="work"/> in a new context, and gives a copy of its result.</summary>
    public static T Run<T>(Func<T> work, bool optimise)
    {
        AppContext.SetSwitch(App.ManyGamesInOneProcess, true);
        var home = GetLoadContext(typeof(LaunchContext).Assembly)!;
        object? result = null;
        ExceptionDispatchInfo? failure = null;

        // On a thread of its own, no thread-local state or synchronisation context passes between launches.
        var thread = new Thread(RunInside, StackBytes) { IsBackground = true };
        thread.Start();
        thread.Join();

        // The collector cannot see the code and the pictures that ended launches hold, and would feel no hurry. A
        // background collection frees them without halting the launches that run meanwhile, as a full one would.
        if (Interlocked.Increment(ref launches) % LaunchesPerCollection == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

        failure?.Throw();
        return (T)result!;

        void RunInside()
        {
            var context = new LaunchContext(optimise);
            try
            {
                var copy = (Delegate)new Transplant(context).Copy(work)!;
                result = new Transplant(home).Copy(Call(copy));
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture((Exception)new Transplant(home).Copy(exception)!);
            }
            finally
            {
                context.Unload();
            }
        }
    }

    /// <summary>Calls a delegate of any type, letting what it throws pass unwrapped.</summary>
    public static object? Call(Delegate callee, params object?[] arguments) =>
        callee.GetType().GetMethod("Invoke")!.Invoke(callee, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (!IsPrivate(assemblyName))
            return null;
        var path = Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll");
        return optimise || assemblyName.Name == Assertions ? LoadFromAssemblyPath(path) : QuickImage.Load(path, this);
    }
}
