namespace Zandrel.Game;

/// <summary>
/// Tells the library when the device comes online. The game's connectivity check is polled, so this one looks at it
/// every few seconds once someone listens.
/// </summary>
public sealed class GameAdNetworkChecker : IAdNetworkChecker
{
    const float PollSeconds = 5;
    const string PollName = "ads-connectivity";

    bool _wasOnline;
    Action<bool>? _onOnlineStatusChange;

    public bool IsConnectionAvailable => _wasOnline = DeviceInfo.IsNetworkAvailable();

    public event Action<bool>? OnOnlineStatusChange
    {
        add
        {
            _onOnlineStatusChange += value;
            if (!Main.instance.IsCallPending(PollName))
                Main.instance.CallRepeating(PollSeconds, PollSeconds, Poll, PollName);
        }
        remove
        {
            _onOnlineStatusChange -= value;
            if (_onOnlineStatusChange is null && Main.instance.IsAlive())
                Main.instance.CancelCalls(PollName);
        }
    }

    void Poll()
    {
        var wasOnline = _wasOnline;
        if (IsConnectionAvailable != wasOnline)
            _onOnlineStatusChange?.Invoke(_wasOnline);
    }
}
