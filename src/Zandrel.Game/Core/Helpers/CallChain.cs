namespace Zandrel.Game;

/// <summary>
/// Steps that run one after another. Each must call <see cref="ChainComplete"/> exactly once, also when it fails.
/// </summary>
public sealed class CallChain(Action? complete = null)
{
    readonly List<Action> list = [];
    readonly Action? completeCallback = complete;
    int completeChains;
    bool _stopTrigger;

    public void AddChain(Action action) => list.Add(action);

    public void Start() => StartNextChain();

    /// <summary>The running step has ended; the next one starts inside this call.</summary>
    public void ChainComplete()
    {
        completeChains++;
        StartNextChain();
    }

    /// <summary>No further step will ever start.</summary>
    public void Stop() => _stopTrigger = true;

    void StartNextChain()
    {
        if (_stopTrigger)
            return;
        if (completeChains < list.Count)
        {
            list[completeChains]();
            return;
        }

        list.Clear();
        completeChains = 0;
        completeCallback?.Invoke();
    }
}
