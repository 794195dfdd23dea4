using System.Reflection;

namespace Zandrel.Game;

/// <summary>
/// Delayed calls that are frame tasks of their owner: when its node is deactivated or destroyed first, they never run.
/// </summary>
public static class ExtensionMethods
{
    /// <returns>The task that waits, which stopping cancels the call.</returns>
    public static FrameTask Invoke(this Component behaviour, float delay, Action method) =>
        behaviour.StartTask(AfterSeconds(delay, method));

    public static void Invoke<T>(this Component behaviour, float delay, Action<T> method, T param) =>
        behaviour.Invoke(delay, () => method(param));

    public static void Invoke<T1, T2>(
        this Component behaviour,
        float delay,
        Action<T1, T2> method,
        T1 param1,
        T2 param2
    ) => behaviour.Invoke(delay, () => method(param1, param2));

    public static void Invoke<T1, T2, T3>(
        this Component behaviour,
        float delay,
        Action<T1, T2, T3> method,
        T1 param1,
        T2 param2,
        T3 param3
    ) => behaviour.Invoke(delay, () => method(param1, param2, param3));

    public static void Invoke<T1, T2, T3, T4>(
        this Component behaviour,
        float delay,
        Action<T1, T2, T3, T4> method,
        T1 param1,
        T2 param2,
        T3 param3,
        T4 param4
    ) => behaviour.Invoke(delay, () => method(param1, param2, param3, param4));

    /// <summary>Calls the behaviour's own method of that name, public or not.</summary>
    public static void Invoke(this Component behaviour, float delay, string method, params object?[] options) =>
        behaviour.Invoke(delay, () => FindMethod(behaviour.GetType(), method).Invoke(behaviour, options));

    /// <summary>Calls the action at the end of this frame plus <paramref name="frameCount"/> more.</summary>
    public static void InvokeAfterWaitFrame(this Component behaviour, Action action, int frameCount = 1) =>
        behaviour.StartTask(AfterFrameEnds(frameCount + 1, action));

    static IEnumerator<Wait> AfterSeconds(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    static IEnumerator<Wait> AfterFrameEnds(int count, Action action)
    {
        for (var i = 0; i < count; i++)
            yield return Wait.EndOfFrame;
        action();
    }

    static MethodInfo FindMethod(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public)
        ?? type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingMethodException($"Method {name} not found!");
}
