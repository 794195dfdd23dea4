namespace Zandrel.Game;

// TODO: the device's facts and the reachability test.
public static class DeviceInfo
{
    public static IDevice Device => Service.Get<IDevice>();

    public static bool IsNetworkAvailable() => false;
}
