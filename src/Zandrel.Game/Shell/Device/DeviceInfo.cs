namespace Zandrel.Game;

// TODO: the device's facts and the reachability test.
public static class DeviceInfo
{
    public static bool IsNetworkAvailable() => false;
}
