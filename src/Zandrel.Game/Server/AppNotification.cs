namespace Zandrel.Game;

/// <summary>Resends the server notifications that went unsent while offline, once the connection is back.</summary>
public static class AppNotification
{
    static readonly List<Action> Queue = [];

    public static void Init()
    {
        NetworkChecker.OnUp -= SendRequest;
        NetworkChecker.OnUp += SendRequest;
    }

    public static void Clear() => NetworkChecker.OnUp -= SendRequest;

    // Nothing ever fills the queue, so the resend only reports its size.
    static void SendRequest() => Log.Info($"Send requests {Queue.Count}");
}
