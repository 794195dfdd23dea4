namespace Zandrel.Game;

/// <summary>Watches the connection, announces its return, and guards the buttons that need it.</summary>
public sealed class NetworkChecker : Component
{
    public delegate void NewtworkReachabilityAction();

    bool isConnected;

    /// <summary>The connection is back. The first online frame of a run counts too.</summary>
    public static event NewtworkReachabilityAction? OnUp;

    /// <summary>Runs <paramref name="networkLiveMethod"/> when online; otherwise tells the player why not.</summary>
    public static void CheckConnection(Action networkLiveMethod, Action? errorCallback = null)
    {
        if (DeviceInfo.IsNetworkAvailable())
        {
            networkLiveMethod();
            return;
        }

        WindowsManager.instance.ShowInfo(
            LocaleManager.instance.GetItem("window-alert-title"),
            LocaleManager.instance.GetItem("internet-alert")
        );
        errorCallback?.Invoke();
    }

    protected override void OnFrame()
    {
        var wasConnected = isConnected;
        isConnected = DeviceInfo.IsNetworkAvailable();
        if (isConnected && !wasConnected)
            OnUp?.Invoke();
    }
}
