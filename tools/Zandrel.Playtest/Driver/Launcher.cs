namespace Zandrel.Playtest;

/// <summary>
/// Runs a script against a headless game with statics of its own, so launches may run side by side. The script may
/// capture plain values and return one; both travel as copies, so assigning to a captured variable has no effect outside.
/// </summary>
public static class Launcher
{
    /// <summary>Boots the game on a new device. No frame has run when the script begins.</summary>
    public static void Launch(Action<GameDriver> script, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        device.Launch(script);
    }

    /// <inheritdoc cref="Launch(Action{GameDriver}, LaunchOptions?)"/>
    public static T Launch<T>(Func<GameDriver, T> script, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        return device.Launch(script);
    }

    /// <summary>Starts the runtime and the sandbox and registers the templates, but leaves the stage empty.</summary>
    public static void LaunchBare(Action<GameDriver> script, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        device.LaunchBare(script);
    }

    /// <inheritdoc cref="LaunchBare(Action{GameDriver}, LaunchOptions?)"/>
    public static T LaunchBare<T>(Func<GameDriver, T> script, LaunchOptions? options = null)
    {
        using var device = new Device(options);
        return device.LaunchBare(script);
    }
}
