namespace Zandrel.Game;

/// <summary>
/// One ad mediator as the library drives it. The text that the show listeners get is the show key, "{place}_{kind}".
/// </summary>
public interface IAdApi
{
    void AddOnAdLoadedListener(Action<EAdType> action);

    void AddOnAdFailedToLoadListener(Action<EAdType> action);

    void AddOnAdOpeningListener(Action<string, ShowAdResult> action);

    void AddOnAdFailedToShowListener(Action<string, ShowAdResult> action);

    void AddOnAdClosedListener(Action<string, ShowAdResult> action);

    void AddOnAdPaidEventListener(Action<string, PaidAdResult> action);

    bool IsAnyAdTypeSupportedByApi { get; }

    bool IsAdsInitialized { get; }

    event Action? OnAdsInitialized;

    void ShowAd(string source, EAdType adType);

    bool IsAdLoaded(EAdType adType);

    void InitAdsApi(AdService adService, string sdkKey, string userId);

    void ReloadAdsApi(AdService adService);

    void LoadAds();

    void AddToLoad(EAdType adType);

    BaseAd? GetAd(EAdType adType);

    void Clear();

    EAdMediator EName { get; }
}

/// <summary>A mediator that also shows banners.</summary>
public interface IAdApiBanner
{
    bool IsBannerShowing { get; }

    void ShowBanner(string callbackId);

    void HideBanner();
}

public static class AdMediatorImplFactory
{
    public static IAdApi? Create(EAdMediator mediator) =>
        mediator == EAdMediator.DeviceNetwork ? new DeviceNetworkApi(Service.Get<IAdNetwork>()) : null;
}
