namespace Zandrel.Game;

/// <summary>Which ads a player is shown: all of them, or none once they have been bought off.</summary>
public enum EAdsStatus
{
    AllAds,
    NoAds,
}

public sealed partial class AdvertisementManager
{
    // TODO: read from the server whenever UpdateAdsStatus asks.
    public EAdsStatus adsStatus { get; private set; } = EAdsStatus.AllAds;

    // TODO: asks the server whether the player has bought the ads off.
    public void UpdateAdsStatus(bool force, bool fromPurchase, string productId) { }
}
