/*
 * Serves rewarded, interstitial and banner ads through one `Ads` set, which holds the units and
 * the load queue. `InitAdsApi` has to come first: until it has built the set, questions about
 * units answer false, null or empty, and load requests and listeners are dropped silently.
 * `ReloadAdsApi` swaps the set for a fresh one, so listeners must be added again after it.
 * Full-screen shows go straight to their unit, while a banner passes through `ShowBanner` and the
 * two flags that it shares with `HideBanner`.
 */
namespace Zandrel.Game;

/// <summary>The mediator over the device's own ad network: one unit for each kind it serves, behind one load queue.</summary>
public sealed class DeviceNetworkApi(IAdNetwork network) : IAdApi, IAdApiBanner
{
    const string LOGPREFIX = "AdsApi(DeviceNetwork)";

    static readonly EAdType[] _apiSupportedAdTypes = [EAdType.Rewarded, EAdType.Interstitial, EAdType.Banner];

    Ads? _ads;
    /// <summary>
    /// Set only when `ShowAd` asks for a banner and used up by the show itself, so `ShowBanner`
    /// called on its own does nothing.
    /// </summary>
    bool _needShowBanner;
    AdService? _adService;

    public event Action? OnAdsInitialized;

    public IAdNetwork Network { get; } = network;

    public bool IsBannerShowing { get; private set; }

    public bool IsAdsInitialized { get; private set; }

    public EAdMediator EName => EAdMediator.DeviceNetwork;

    public bool IsAnyAdTypeSupportedByApi => _apiSupportedAdTypes.Any(IsAdTypeSupported);

    /// <summary>The kinds waiting to load, in queue order.</summary>
    public IReadOnlyList<EAdType> Queued => _ads?.Queued ?? [];

    /// <summary>
    /// Both tests must hold: a kind from the list above whose unit id is empty in the game data
    /// counts as unsupported.
    /// </summary>
    public bool IsAdTypeSupported(EAdType adType) =>
        _apiSupportedAdTypes.Contains(adType) && AdsController.GameData.AdUnitIdData.GetUnitId(adType).Length > 0;

    public void InitAdsApi(AdService adService, string sdkKey, string userId)
    {
        _adService = adService;
        // Subscribed before `Initialize`, so that a network which reports at once is still heard.
        Network.Initialized += OnNetworkInitialized;
        Network.Initialize(sdkKey, userId);
        Prepare(adService);
    }

    public void ReloadAdsApi(AdService adService) => Prepare(adService);

    public bool IsAdLoaded(EAdType adType) => _ads?.GetAd(adType)?.IsLoaded == true;

    public void LoadAds() => _ads?.LoadAds();

    public void AddToLoad(EAdType adType) => _ads?.AddToLoad(adType);

    public BaseAd? GetAd(EAdType adType) => _ads?.GetAd(adType);

    public void Clear() => _ads?.Clear();

    public void ShowAd(string source, EAdType adType)
    {
        if (_ads?.GetAd(adType) is not { } ad)
        {
            Log.Error($"{LOGPREFIX}: showAd Unexpected ad type {adType}");
            return;
        }
        // Stamped before the show, because `RecordRevenue` later copies this record with its
        // `Source` kept and raises the paid event with it.
        ad.PaidAdResult = ad.PaidAdResult with { Source = source };
        if (adType == EAdType.Banner)
        {
            _needShowBanner = true;
            ShowBanner(source);
        }
        else
            ad.ShowAd(source);
        _adService?.LogHandler.LogInfo($"Ad {adType} show");
    }

    public void ShowBanner(string callbackId)
    {
        if (!_needShowBanner)
            return;
        if (_ads?.GetAd(EAdType.Banner) is not { } banner)
        {
            Log.Error("ShowBanner error");
            return;
        }
        (IsBannerShowing, _needShowBanner) = (true, false);
        banner.ShowAd(callbackId);
        _adService?.LogHandler.LogInfo($"Ad {EAdType.Banner} OnAdOpening");
    }

    public void HideBanner()
    {
        // A second hide, or one before any show, stops here and never reaches the unit.
        if (!IsBannerShowing)
            return;
        (IsBannerShowing, _needShowBanner) = (false, false);
        _ads?.GetAd(EAdType.Banner)?.HideAd();
        _adService?.LogHandler.LogInfo($"Ad {EAdType.Banner} OnAdClosed");
    }

    public void AddOnAdLoadedListener(Action<EAdType> action) => _ads?.AddOnAdLoadedListener(action);

    public void AddOnAdFailedToLoadListener(Action<EAdType> action) => _ads?.AddOnAdFailedToLoadListener(action);

    public void AddOnAdOpeningListener(Action<string, ShowAdResult> action) => _ads?.AddOnAdOpeningListener(action);

    public void AddOnAdFailedToShowListener(Action<string, ShowAdResult> action) =>
        _ads?.AddOnAdFailedToShowListener(action);

    public void AddOnAdClosedListener(Action<string, ShowAdResult> action) => _ads?.AddOnAdClosedListener(action);

    public void AddOnAdPaidEventListener(Action<string, PaidAdResult> action) => _ads?.AddOnAdPaidEventListener(action);

    /// <summary>Drops the old units with their listeners, and starts loading a new set.</summary>
    void Prepare(AdService adService)
    {
        // Cleared before the new set is built; otherwise the old units would keep answering
        // network events for the same unit ids beside the new ones.
        _ads?.Clear();
        _ads = new Ads(this, adService, _apiSupportedAdTypes);
        Log.Info($"{LOGPREFIX}: Prepare");
        _ads.LoadAds();
    }

    // The network may call from any thread; the queue must start on the main one.
    void OnNetworkInitialized() =>
        AdsEventExecutor.ExecuteInUpdate(() =>
        {
            IsAdsInitialized = true;
            OnAdsInitialized?.Invoke();
            Log.Warning($"{LOGPREFIX}: initialized");
        });
}
