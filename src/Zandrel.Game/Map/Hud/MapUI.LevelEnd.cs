namespace Zandrel.Game;

// What a won level asks the map to show when the player gets there.
public sealed partial class MapUI
{
    public static bool NeedShowZododudedar;
    public static bool NeedShowIntegrationReward;

    // TODO: the social goal's test of the won level.
    public static void CheckNeedShowZododudedar(int dotID) { }

    // TODO: the rate-app test of the won level.
    public static void CheckNeedShowRateApp(int dotID) { }
}
