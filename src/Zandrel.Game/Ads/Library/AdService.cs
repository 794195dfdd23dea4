namespace Zandrel.Game;

/// <summary>Runs the library's frame tasks on an object of the host's.</summary>
public interface IAdCoroutineHandler
{
    FrameTask StartTask(IEnumerator<Wait> steps);

    void StopTask(FrameTask task);
}

public interface IAdNetworkChecker
{
    bool IsConnectionAvailable { get; }

    /// <summary>Raised with true when the device comes online, false when it goes offline.</summary>
    event Action<bool>? OnOnlineStatusChange;
}

public interface IAdLogHandler
{
    void LogInfo(string text);

    void LogWarning(string text);
}

/// <summary>The three services that the host lends the ads library.</summary>
public sealed class AdService(
    IAdCoroutineHandler coroutineHandle,
    IAdNetworkChecker networkChecker,
    IAdLogHandler logHandler
)
{
    public IAdCoroutineHandler CoroutineHandle { get; } = coroutineHandle;

    public IAdNetworkChecker NetworkChecker { get; } = networkChecker;

    public IAdLogHandler LogHandler { get; } = logHandler;
}
