namespace Zandrel.Game;

// The server's ad configuration and the ad-free status.
public sealed partial class AdvertisementManager
{
    /// <summary>Which ads a player is shown: all of them, all but the interstitials, or none once bought off.</summary>
    public enum AdsStatus
    {
        AllAds,
        NoInterstitional,
        NoAds,
    }

    readonly AdvDynamicLibrary _advLib = new();

    public AdsStatus adsStatus { get; private set; } = AdsStatus.AllAds;

    public AdvDynamicLibrary AdvLibrary => _advLib;

    /// <summary>Takes the ad entries of a sync reply, whatever its status; <paramref name="syncNeeded"/> has no effect.</summary>
    public void UpdateAds(string? json, bool syncNeeded)
    {
        Log.Info("update ads");
        _advLib.RenewAdvertisements(json);
        if (_advLib.IsComplete)
            UpdateAdsDropsList();
    }

    /// <summary>Hands the reward list of the server's entry to the adapter; without one the adapter keeps its own.</summary>
    public void UpdateAdsDropsList()
    {
        if (
            _advLib.GetAdvContainer(AdvMediators.REWARD_DROPS_ID) is not { } entry
            || GameAdsController is not { } ads
            || Controls.instance?.doNotShowVideo != false
        )
            return;
        Log.Info("UpdateAdsDropsList, add drop to adv");
        ads.UpdateDrop(entry.drops_list);
    }

    /// <summary>Set by the store once a purchase has bought the ads off.</summary>
    public void UpdateAdsStatus(AdsStatus status) => adsStatus = status;

    /// <summary>
    /// The map's question whether the ads have been bought off. Only the "fb_and" build sells that, and no store of it
    /// answers here, so the known status stays and the map's button is refreshed from it.
    /// </summary>
    public void UpdateAdsStatus(bool syncNeeded, bool saveToCloud, string json) => UpdateCancelAdsBtn();

    public void UpdateCancelAdsBtn() => MapUI.instance?.TryShowCancelAdsButton();
}
