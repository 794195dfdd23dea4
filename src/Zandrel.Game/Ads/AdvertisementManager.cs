namespace Zandrel.Game;

// TODO: the ad manager.
public sealed partial class AdvertisementManager
{
    public static AdvertisementManager Instance { get; } = new();

    public bool AdsEnabledOnClient { get; set; } = true;

    public void SetupAdsController() { }

    public void UpdateAds(string? json, bool syncNeeded) { }

    public object? gameAdsController { get; set; }

    public EAdType CanShowAds(EAdsPlace place) => EAdType.None;

    public void ShowAd(EAdsPlace place, EAdType adType, Action<ShowAdResult>? onCompletedShowAd, int stepId) { }

    // TODO: whether a banner is on the screen now.
    public bool IsBannerShowed() => false;

    // TODO: takes the banner of that placement off the screen.
    public void HideBanner(EAdsPlace place) { }
}
