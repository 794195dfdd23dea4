namespace Zandrel.Game;

// TODO: the ad manager.
public sealed partial class AdvertisementManager
{
    public static AdvertisementManager Instance { get; } = new();

    public bool AdsEnabledOnClient { get; set; } = true;

    public void SetupAdsController() { }

    public void UpdateAds(string? json, bool syncNeeded) { }
}
