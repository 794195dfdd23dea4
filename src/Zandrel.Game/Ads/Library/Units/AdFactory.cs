/*
 * Builds the unit that loads and shows one ad kind over the device network.
 */
namespace Zandrel.Game;

public static class AdFactory
{
    /// <summary>
    /// Null for another mediator, None, AppOpen or combined flags; the Ads constructor skips such
    /// kinds.
    /// </summary>
    public static BaseAd? GetAd(IAdApi adApi, EAdType adType, AdService adService) =>
        adApi is not DeviceNetworkApi api
            ? null
            : adType switch
            {
                EAdType.Rewarded => new NetworkRewardAd(adService, api, api.Network),
                EAdType.Interstitial => new NetworkInterstitialAd(adService, api, api.Network),
                EAdType.Banner => new NetworkBannerAd(adService, api, api.Network),
                _ => null,
            };
}
