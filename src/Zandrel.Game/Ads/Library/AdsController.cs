namespace Zandrel.Game;

/// <summary>
/// The game's side of the ads library: it starts the one mediator, keeps one completion per show, keyed by
/// "{place}_{kind}", and turns the mediator's per-ad events into those completions. A show holds its key from
/// <see cref="ShowAd"/> until both its close (or failure) and its revenue report have come.
/// </summary>
public sealed class AdsController
{
    // The mediator lives for the process: a later start-up reloads it rather than making another.
    static bool _isInitialized;
    static IAdApi? _currentMediator;

    readonly Dictionary<string, Action<ShowAdResult>?> _showAdDelegates = [];
    readonly Dictionary<string, Action<PaidAdResult>?> _paidAdDelegates = [];

    /// <summary>Where every ad unit reads its unit ids and cooldowns; the host replaces it before it starts.</summary>
    public static AdGameData GameData { get; set; } = new();

    public event Action? OnBannerShowed;
    public event Action? OnBannerHided;
    public static event Action<EAdType>? OnAdLoaded;
    public static event Action<EAdType>? OnAdFailedToLoad;

    /// <summary>The mediator of the process; null before the first start or when none could be made.</summary>
    public static IAdApi? CurrentMediator => _currentMediator;

    public bool IsAdsInitialized => _currentMediator is { IsAdsInitialized: true };

    public bool ApiExist => _currentMediator is not null;

    public bool IsBannerShowing => _currentMediator is IAdApiBanner { IsBannerShowing: true };

    /// <summary>The key of a show: "{place}_{kind}", as <c>Tv_Rewarded</c>.</summary>
    public static string ShowKey(string place, EAdType adType) => $"{place}_{adType}";

    public void InitAdsApi(AdService adService, string sdkKey, string userId)
    {
        if (_isInitialized)
        {
            ReloadAdsApi(adService);
            return;
        }
        _isInitialized = true;
        _currentMediator = AdMediatorImplFactory.Create(EAdMediator.DeviceNetwork);
        if (_currentMediator is null)
        {
            Log.Warning("AdsController: InitAdsApi: Unexpected mediator type");
            return;
        }
        if (_currentMediator.IsAnyAdTypeSupportedByApi)
        {
            _currentMediator.InitAdsApi(adService, sdkKey, userId);
            AddListeners(_currentMediator);
        }
        else
            _isInitialized = false;
    }

    public bool IsAdLoaded(EAdType adType)
    {
        if (_currentMediator is null)
        {
            Log.Warning("AdsController: isAdLoaded: _currentMediator is null");
            return false;
        }
        return _currentMediator.IsAdLoaded(adType);
    }

    /// <summary>A show whose key is still held is refused, and its caller hears nothing.</summary>
    public void ShowAd(
        string place,
        EAdType adType,
        Action<ShowAdResult>? onCompletedShowAd,
        Action<PaidAdResult>? onCompletedPaidEvent
    )
    {
        if (_currentMediator is null)
        {
            Log.Warning("Can't ShowAd, _currentMediator is null");
            return;
        }
        var key = ShowKey(place, adType);
        if (_showAdDelegates.ContainsKey(key) || _paidAdDelegates.ContainsKey(key))
        {
            Log.Warning($"Can't ShowAd with callbackId={key}, an ad with the same key is already in progress");
            return;
        }
        _showAdDelegates[key] = onCompletedShowAd;
        _paidAdDelegates[key] = onCompletedPaidEvent;
        _currentMediator.ShowAd(place, adType);
        if (adType == EAdType.Banner)
            OnBannerShowed?.Invoke();
    }

    public void HideBanner(string place)
    {
        var key = ShowKey(place, EAdType.Banner);
        _showAdDelegates.Remove(key);
        _paidAdDelegates.Remove(key);
        (_currentMediator as IAdApiBanner)?.HideBanner();
        OnBannerHided?.Invoke();
    }

    public void HandleAdLoaded(EAdType type)
    {
        Log.Warning($"AdsController HandleAdLoaded: {type}");
        OnAdLoaded?.Invoke(type);
    }

    public void HandleAdFailedToLoad(EAdType type)
    {
        Log.Warning($"AdsController HandleAdFailedToLoad: {type}");
        OnAdFailedToLoad?.Invoke(type);
    }

    /// <summary>The start of a show: the caller hears <c>Started</c>, and the key stays held.</summary>
    public void HandleAdOpening(string key, ShowAdResult result)
    {
        LogShowEvent("HandleAdOpening", key, result);
        if (_showAdDelegates.TryGetValue(key, out var action))
            action?.Invoke(result);
    }

    public void HandleAdFailedToShow(string key, ShowAdResult result)
    {
        LogShowEvent("HandleAdFailedToShow", key, result);
        if (!_showAdDelegates.TryGetValue(key, out var action))
            return;
        action?.Invoke(result);
        _showAdDelegates.Remove(key);
        _paidAdDelegates.Remove(key);
    }

    public void HandleAdClosed(string key, ShowAdResult result)
    {
        LogShowEvent("HandleAdClosed", key, result);
        if (!_showAdDelegates.TryGetValue(key, out var action))
            return;
        action?.Invoke(result);
        _showAdDelegates.Remove(key);
    }

    public void HandlePaidEvent(string key, PaidAdResult paid)
    {
        Log.Warning(
            $" AdsController HandlePaidEvent cId={key} source={paid.Source} adType={paid.AdType} status={paid.Status}"
        );
        if (string.IsNullOrEmpty(key) || !_paidAdDelegates.TryGetValue(key, out var action))
            return;
        action?.Invoke(paid);
        _paidAdDelegates.Remove(key);
    }

    void ReloadAdsApi(AdService adService)
    {
        if (_currentMediator is null)
        {
            Log.Error("AdsController: ReloadAdsApi: currentAd is null");
            return;
        }
        // Not an error: a second start-up before the network answered keeps the units that are waiting for it.
        if (!_currentMediator.IsAdsInitialized)
        {
            Log.Warning("AdsController: ReloadAdsApi: currentAd not initialized");
            return;
        }
        _currentMediator.ReloadAdsApi(adService);
        AddListeners(_currentMediator);
    }

    void AddListeners(IAdApi mediator)
    {
        mediator.AddOnAdLoadedListener(HandleAdLoaded);
        mediator.AddOnAdFailedToLoadListener(HandleAdFailedToLoad);
        mediator.AddOnAdOpeningListener(HandleAdOpening);
        mediator.AddOnAdFailedToShowListener(HandleAdFailedToShow);
        mediator.AddOnAdClosedListener(HandleAdClosed);
        mediator.AddOnAdPaidEventListener(HandlePaidEvent);
    }

    static void LogShowEvent(string handler, string key, ShowAdResult result) =>
        Log.Warning($" AdsController {handler} cId={key} adType={result.AdType} status={result.Status}");
}
