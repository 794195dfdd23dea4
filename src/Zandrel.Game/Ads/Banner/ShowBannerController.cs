namespace Zandrel.Game;

/// <summary>
/// The banner ad along the map's edge, which only the "fb_and" build shows, and only to players who see ads. When no
/// banner can be had it tries again a few seconds later, keeping at most one try pending.
/// </summary>
public sealed class ShowBannerController
{
    const float RetrySeconds = 5;

    static ShowBannerController? created;

    /// <summary>The pending try, if one is waiting.</summary>
    FrameTask? _bannerTween;

    public static ShowBannerController Instance => created ??= new();

    static AdvertisementManager Ads => AdvertisementManager.Instance;

    public bool HasPendingRetry => _bannerTween is { IsDone: false };

    public bool CanShowBanner() =>
        QBEvents.BuildName() == QBEvents.FB_AND && Ads.adsStatus == AdvertisementManager.AdsStatus.AllAds;

    public void TryShowBanner()
    {
        if (!CanShowBanner())
            return;
        CancelRetry();
        Log.Info("ShowBannerController TryShowBanner");
        if (!DeviceInfo.IsNetworkAvailable())
        {
            RetryLater("ShowBannerController network not available");
            return;
        }
        if (Ads.IsBannerShowed())
            return;
        var adType = Ads.CanShowAds(EAdsPlace.Map);
        if (adType == EAdType.None)
        {
            RetryLater("ShowBannerController result failed");
            return;
        }
        Ads.ShowAd(EAdsPlace.Map, adType, null, 0);
        Log.Info("ShowBannerController result success");
    }

    public void HideBanner()
    {
        if (Ads.IsBannerShowed())
            Ads.HideBanner(EAdsPlace.Map);
        CancelRetry();
    }

    void RetryLater(string reason)
    {
        _bannerTween = Main.instance.StartTask(RetryAfterPause());
        Log.Info(reason);
    }

    /// <summary>Real time: a paused game still gets its banner.</summary>
    IEnumerator<Wait> RetryAfterPause()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        _bannerTween = null;
        TryShowBanner();
    }

    void CancelRetry()
    {
        _bannerTween?.Stop();
        _bannerTween = null;
    }
}
