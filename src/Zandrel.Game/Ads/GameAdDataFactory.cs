/*
 * Makes the three data objects that GameAdsController.Init hands the library, new on each call.
 */
namespace Zandrel.Game;

public static class GameAdDataFactory
{
    public static IAdUnitIdData GetUnitIdData() => new GameAdUnitIdData();

    public static IAdTestDevicesData GetTestDevicesData() => new AdTestDevicesData();

    public static IAdCooldownData GetCooldownData() => new GameAdCooldownData();
}
