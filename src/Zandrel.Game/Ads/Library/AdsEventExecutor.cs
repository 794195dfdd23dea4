namespace Zandrel.Game;

/// <summary>
/// Runs the ad network's events on the main thread, in the frame after they came, in the order in which they came.
/// The network may call from any thread; only <see cref="ExecuteInUpdate"/> is safe there.
/// </summary>
public sealed class AdsEventExecutor : Component
{
    const string NodeName = "AdsEventExecutor";

    static AdsEventExecutor? _instance;

    // Also the lock: it is held only to add to the list or to take it over, never while the actions run.
    static readonly List<Action> _adEventsQueue = [];

    // Read without the lock, so that a frame with nothing queued costs one read.
    static volatile bool _adEventsQueueEmpty = true;

    /// <summary>Makes sure that one executor runs. It hangs beside the scenes, so that it outlasts them.</summary>
    public static void Initialize()
    {
        if (!IsActive())
            _instance = new Node(NodeName).Add<AdsEventExecutor>();
    }

    public static void ExecuteInUpdate(Action action)
    {
        lock (_adEventsQueue)
        {
            _adEventsQueue.Add(action);
            _adEventsQueueEmpty = false;
        }
    }

    public static bool IsActive() => _instance is { IsDestroyed: false, Node.IsActiveInTree: true };

    protected override void OnDisable()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        if (_adEventsQueueEmpty)
            return;
        List<Action> batch;
        lock (_adEventsQueue)
        {
            batch = [.. _adEventsQueue];
            _adEventsQueue.Clear();
            _adEventsQueueEmpty = true;
        }
        foreach (var action in batch)
            action();
    }
}
