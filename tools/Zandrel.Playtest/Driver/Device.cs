namespace Zandrel.Playtest;

/// <summary>
/// A data folder and a wall clock that outlive a launch, so that one launch after another is a real restart. A launch
/// ends with an orderly quit unless its script calls <see cref="GameDriver.Kill"/>.
/// </summary>
public sealed class Device : IDisposable
{
    readonly bool ownsFolder;
    int launches;

    public Device(LaunchOptions? options = null)
    {
        Options = options ?? new();
        ownsFolder = Options.DataFolder is null;
        DataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("zandrel-").FullName;
        Now = Options.StartTime;
    }

    /// <summary>The circumstances of the next launch. Its folder and its start time are the device's own.</summary>
    public LaunchOptions Options { get; set; }

    public string DataFolder { get; }

    /// <summary>The game's own writable folder.</summary>
    public string DeviceFolder => Path.Combine(DataFolder, "device");

    /// <summary>The wall clock, which stands where the last launch left it.</summary>
    public DateTimeOffset Now { get; set; }

    /// <inheritdoc cref="Launcher.Launch(Action{GameDriver}, LaunchOptions?)"/>
    public void Launch(Action<GameDriver> script) => Run(script, boot: true);

    /// <inheritdoc cref="Launcher.Launch(Action{GameDriver}, LaunchOptions?)"/>
    public T Launch<T>(Func<GameDriver, T> script) => (T)Run(script, boot: true)!;

    /// <inheritdoc cref="Launcher.LaunchBare(Action{GameDriver}, LaunchOptions?)"/>
    public void LaunchBare(Action<GameDriver> script) => Run(script, boot: false);

    /// <inheritdoc cref="Launcher.LaunchBare(Action{GameDriver}, LaunchOptions?)"/>
    public T LaunchBare<T>(Func<GameDriver, T> script) => (T)Run(script, boot: false)!;

    /// <summary>Removes what uninstalling the game would.</summary>
    public void Reinstall() => Directory.Delete(DeviceFolder, recursive: true);

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    object? Run(Delegate script, bool boot)
    {
        // A restart with the same seed would hand out the same random ids again.
        var options = Options with
        {
            DataFolder = DataFolder,
            StartTime = Now,
            Seed = Options.Seed + launches++,
        };
        (var result, Now) = LaunchContext.Run(() => GameDriver.Play(script, options, boot), options.Optimised);
        return result;
    }
}
