namespace Zandrel.Game;

/// <summary>
/// The load queue of one mediator. It loads its units one at a time, the one with the shortest retry delay first,
/// and holds every unit that has a unit id and is neither loaded nor loading, each once. A unit leaves the queue only
/// when its load starts, so that a restarted queue never loses the unit it was waiting on.
/// </summary>
public sealed class Ads
{
    /// <summary>Every load waits this long beyond the unit's retry delay.</summary>
    const float LoadPauseSeconds = 1;

    readonly Dictionary<EAdType, BaseAd> _ads = [];
    readonly List<BaseAd> _loadQueue = [];
    readonly DeviceNetworkApi _adApi;
    readonly AdService _adService;
    FrameTask? _loadCoroutine;

    public Ads(DeviceNetworkApi adApi, AdService adService, IEnumerable<EAdType> kinds)
    {
        (_adApi, _adService) = (adApi, adService);
        foreach (var kind in kinds)
        {
            if (AdFactory.GetAd(adApi, kind, adService) is not { } ad)
                continue;
            _ads[kind] = ad;
            if (adApi.IsAdTypeSupported(kind))
                _loadQueue.Add(ad);
        }
    }

    /// <summary>The kinds waiting to load, in queue order.</summary>
    public IReadOnlyList<EAdType> Queued => [.. _loadQueue.Select(ad => ad.AdType)];

    public void LoadAds()
    {
        if (_loadCoroutine is { IsDone: false })
            _adService.CoroutineHandle.StopTask(_loadCoroutine);
        _loadCoroutine = _adService.CoroutineHandle.StartTask(LoadNext());
    }

    /// <summary>Queues a unit of a kind that has a unit id, unless it is queued, loading or loaded already.</summary>
    public void AddToLoad(EAdType adType)
    {
        if (
            !_ads.TryGetValue(adType, out var ad)
            || !_adApi.IsAdTypeSupported(adType)
            || _loadQueue.Contains(ad)
            || ad.IsLoading
            || ad.IsLoaded
        )
            return;
        _loadQueue.Add(ad);
        LoadAds();
    }

    public BaseAd? GetAd(EAdType adType) => _ads.GetValueOrDefault(adType);

    public void AddOnAdLoadedListener(Action<EAdType> action) => ForEach(ad => ad.OnAdLoaded += action);

    public void AddOnAdFailedToLoadListener(Action<EAdType> action) => ForEach(ad => ad.OnAdFailedToLoad += action);

    public void AddOnAdOpeningListener(Action<string, ShowAdResult> action) => ForEach(ad => ad.OnAdOpening += action);

    /// <summary>A unit has one failed-to-show listener at most: a second replaces the first.</summary>
    public void AddOnAdFailedToShowListener(Action<string, ShowAdResult> action)
    {
        foreach (var ad in _ads.Values.Where(ad => ad.HasFailedToShowListener))
        {
            Log.Error($"### BaseAd adType {ad.AdType} OnAdFailedToShow != null already, it's not allow");
            ad.ClearFailedToShowListener();
        }
        ForEach(ad => ad.OnAdFailedToShow += action);
    }

    public void AddOnAdClosedListener(Action<string, ShowAdResult> action) => ForEach(ad => ad.OnAdClosed += action);

    public void AddOnAdPaidEventListener(Action<string, PaidAdResult> action) =>
        ForEach(ad => ad.OnPaidEvent += action);

    public void Clear()
    {
        StopWaiting();
        if (_loadCoroutine is not null)
            _adService.CoroutineHandle.StopTask(_loadCoroutine);
        _loadCoroutine = null;
        ForEach(ad => ad.DropListeners());
        _ads.Clear();
        _loadQueue.Clear();
    }

    IEnumerator<Wait> LoadNext()
    {
        // A unit that got loading or loaded by another way is queued again when it closes or fails.
        _loadQueue.RemoveAll(ad => ad.IsLoading || ad.IsLoaded);
        if (_loadQueue.Count == 0)
            yield break;
        StopWaiting();
        if (!_adApi.IsAdsInitialized)
        {
            _adApi.OnAdsInitialized += OnInitialized;
            Log.Warning("LoadAds: waiting for initialize ads)");
            yield break;
        }
        if (!_adService.NetworkChecker.IsConnectionAvailable)
        {
            _adService.NetworkChecker.OnOnlineStatusChange += OnOnlineStatusChange;
            Log.Warning("LoadAds: waiting for internet connection)");
            yield break;
        }

        // A stable sort: units of equal delay keep their turn.
        List<BaseAd> ordered = [.. _loadQueue.OrderBy(ad => ad.FailedLoadDelay)];
        _loadQueue.Clear();
        _loadQueue.AddRange(ordered);
        var next = _loadQueue[0];
        yield return Wait.Seconds(next.FailedLoadDelay + LoadPauseSeconds);

        if (!_loadQueue.Remove(next) || next.IsLoading || next.IsLoaded)
        {
            LoadAds();
            yield break;
        }
        next.LoadAd(_ => LoadAds());
    }

    void OnInitialized()
    {
        _adApi.OnAdsInitialized -= OnInitialized;
        Log.Warning("LoadAds: ads initialized)");
        LoadAds();
    }

    void OnOnlineStatusChange(bool online)
    {
        if (!online)
            return;
        Log.Warning("LoadAds: internet connection now available)");
        _adService.NetworkChecker.OnOnlineStatusChange -= OnOnlineStatusChange;
        LoadAds();
    }

    void StopWaiting()
    {
        _adApi.OnAdsInitialized -= OnInitialized;
        _adService.NetworkChecker.OnOnlineStatusChange -= OnOnlineStatusChange;
    }

    void ForEach(Action<BaseAd> action)
    {
        foreach (var ad in _ads.Values)
            action(ad);
    }
}
