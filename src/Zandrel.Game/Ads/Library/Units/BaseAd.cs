namespace Zandrel.Game;

/// <summary>
/// One ad unit: idle, then loading, then loaded or idle again with a retry delay. A loaded unit that is shown goes
/// through <c>Started</c> to its end, and is idle and queued for its next load after it.
/// </summary>
public abstract class BaseAd(AdService adService, IAdApi adApi, EAdType adType) : IAdLoader, IAd
{
    /// <summary>The retry delay when the host gives none.</summary>
    public const float LOAD_AD_FAILED_COOLDOWN = 60;

    Action<bool>? _onLoaded;

    public ShowAdResult ShowAdResult { get; protected set; } = new(adType, EAdStatus.NotAvailable);

    public PaidAdResult PaidAdResult { get; set; } = PaidAdResult.Empty(adType);

    public AdService AdService { get; } = adService;

    public IAdApi AdApi { get; } = adApi;

    public EAdType AdType { get; } = adType;

    public bool IsLoading { get; private set; }

    public virtual bool IsLoaded { get; protected set; }

    public float FailedLoadDelay { get; private set; }

    /// <summary>The show key of the current show.</summary>
    protected string _callbackId = "";

    public event Action<EAdType>? OnAdLoaded;
    public event Action<EAdType>? OnAdFailedToLoad;
    public event Action<string, ShowAdResult>? OnAdOpening;
    public event Action<string, ShowAdResult>? OnAdFailedToShow;
    public event Action<string, ShowAdResult>? OnAdClosed;
    public event Action<string, PaidAdResult>? OnPaidEvent;

    /// <summary>Whether a failed-to-show listener is there already: a unit keeps at most one.</summary>
    public bool HasFailedToShowListener => OnAdFailedToShow is not null;

    public void LoadAd(Action<bool>? onDone)
    {
        if (IsLoading || IsLoaded)
            return;
        _onLoaded = onDone;
        IsLoading = true;
        IsLoaded = false;
        PerformLoadAd();
    }

    public virtual void ShowAd(string source) => CreateCallbackId(source);

    public virtual void HideAd() { }

    /// <summary>Drops every listener of the unit's events and its own subscriptions to the network.</summary>
    public void DropListeners()
    {
        (OnAdLoaded, OnAdFailedToLoad, OnPaidEvent) = (null, null, null);
        (OnAdOpening, OnAdFailedToShow, OnAdClosed) = (null, null, null);
        PerformClear();
    }

    public void ClearFailedToShowListener() => OnAdFailedToShow = null;

    public virtual void PerformClear() { }

    protected abstract void PerformLoadAd();

    protected void NotifyCompleteAdLoading(bool isAdReady)
    {
        IsLoading = false;
        IsLoaded = isAdReady;
        if (isAdReady)
        {
            FailedLoadDelay = 0;
            PerformOnAdLoaded();
        }
        else
        {
            FailedLoadDelay = Cooldown;
            PerformOnAdFailedToLoad();
            AdApi.AddToLoad(AdType);
        }
        _onLoaded?.Invoke(isAdReady);
    }

    protected void PerformOnAdLoaded() => OnAdLoaded?.Invoke(AdType);

    protected void PerformOnAdFailedToLoad() => OnAdFailedToLoad?.Invoke(AdType);

    protected void PerformOnAdOpening() => OnAdOpening?.Invoke(_callbackId, ShowAdResult);

    protected void PerformOnAdFailedToShow()
    {
        (IsLoading, IsLoaded, FailedLoadDelay) = (false, false, Cooldown);
        OnAdFailedToShow?.Invoke(_callbackId, ShowAdResult);
        AdApi.AddToLoad(AdType);
    }

    protected void PerformOnAdClosed()
    {
        (IsLoading, IsLoaded) = (false, false);
        AdApi.AddToLoad(AdType);
        OnAdClosed?.Invoke(_callbackId, ShowAdResult);
    }

    protected void PerformOnAdPaidEvent() => OnPaidEvent?.Invoke(_callbackId, PaidAdResult);

    protected void SetStatus(EAdStatus status) => ShowAdResult = ShowAdResult with { Status = status };

    protected void CreateCallbackId(string source) => _callbackId = AdsController.ShowKey(source, AdType);

    float Cooldown =>
        AdsController.GameData.AdCooldownData.GetLoadFailedCooldown(AdType) is > 0 and var seconds
            ? seconds
            : LOAD_AD_FAILED_COOLDOWN;
}
