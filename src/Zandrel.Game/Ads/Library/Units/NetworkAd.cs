namespace Zandrel.Game;

/// <summary>
/// A unit of the device's ad network. It listens to the network's events for its own unit id only, and hands their
/// work to the main thread.
/// </summary>
public abstract class NetworkAd(AdService adService, IAdApi adApi, EAdType adType, IAdNetwork network)
    : BaseAd(adService, adApi, adType)
{
    /// <summary>Micro-units per unit of the currency, as the "ads" row counts revenue.</summary>
    const float MicrosPerUnit = 1_000_000f;

    protected readonly IAdNetwork _network = network;
    protected bool _isListenersExists;
    protected string _adUnitId = "";

    protected abstract AdFormat Format { get; }

    protected override void PerformLoadAd()
    {
        _adUnitId = AdsController.GameData.AdUnitIdData.GetUnitId(AdType);
        if (_adUnitId.Length == 0)
        {
            // The queue never takes a kind without a unit; this one is left idle.
            NotifyCompleteAdLoading(false);
            return;
        }
        PerformClear();
        Subscribe();
        _isListenersExists = true;
        _network.Load(Format, _adUnitId);
        AdService.LogHandler.LogInfo($"Ad {AdType} request");
    }

    public override void PerformClear()
    {
        if (!_isListenersExists)
            return;
        Unsubscribe();
        _isListenersExists = false;
    }

    protected virtual void Subscribe()
    {
        _network.Loaded += OnNetworkLoaded;
        _network.LoadFailed += OnNetworkLoadFailed;
        _network.Displayed += OnNetworkDisplayed;
        _network.Hidden += OnNetworkHidden;
        _network.DisplayFailed += OnNetworkDisplayFailed;
        _network.RevenuePaid += OnNetworkRevenuePaid;
    }

    protected virtual void Unsubscribe()
    {
        _network.Loaded -= OnNetworkLoaded;
        _network.LoadFailed -= OnNetworkLoadFailed;
        _network.Displayed -= OnNetworkDisplayed;
        _network.Hidden -= OnNetworkHidden;
        _network.DisplayFailed -= OnNetworkDisplayFailed;
        _network.RevenuePaid -= OnNetworkRevenuePaid;
    }

    protected bool IsMine(string unitId) => unitId == _adUnitId;

    /// <summary>Runs the work of one of this unit's events on the main thread, in the next frame.</summary>
    protected void OnMine(string unitId, Action work)
    {
        if (IsMine(unitId))
            AdsEventExecutor.ExecuteInUpdate(work);
    }

    protected virtual void Loaded()
    {
        SetStatus(EAdStatus.Available);
        NotifyCompleteAdLoading(true);
    }

    protected virtual void LoadFailed(AdError error)
    {
        SetStatus(EAdStatus.NotAvailable);
        Log.Warning(
            $"Device network OnAdLoadFailedEvent {AdType} code: {error.Code} message: {error.Message} "
                + $"AdLoadFailureInfo: {error.Detail}"
        );
        NotifyCompleteAdLoading(false);
    }

    protected virtual void Displayed()
    {
        SetStatus(EAdStatus.Started);
        PerformOnAdOpening();
    }

    protected abstract void Hidden();

    void OnNetworkLoaded(string unitId) => OnMine(unitId, Loaded);

    void OnNetworkLoadFailed(string unitId, AdError error) => OnMine(unitId, () => LoadFailed(error));

    void OnNetworkDisplayed(string unitId) => OnMine(unitId, Displayed);

    void OnNetworkHidden(string unitId) => OnMine(unitId, Hidden);

    void OnNetworkDisplayFailed(string unitId, AdError error) =>
        OnMine(
            unitId,
            () =>
            {
                SetStatus(EAdStatus.Failed);
                PerformOnAdFailedToShow();
            }
        );

    void OnNetworkRevenuePaid(string unitId, AdImpression? impression)
    {
        if (impression is not null)
            OnMine(unitId, () => RecordRevenue(impression));
    }

    void RecordRevenue(AdImpression impression)
    {
        var revenue = (float)impression.Revenue;
        var micros = revenue * MicrosPerUnit;
        PaidAdResult = PaidAdResult with
        {
            Status = ShowAdResult.Status,
            AdRevenue = new((int)micros, revenue, impression.Precision, "USD", impression.NetworkName),
        };
        PerformOnAdPaidEvent();
    }

    /// <summary>Shows the loaded ad, or fails the show at once when the network has none ready.</summary>
    protected void ShowFullScreen(string source, string notReadyWarning)
    {
        CreateCallbackId(source);
        if (_network.IsReady(_adUnitId))
        {
            _network.Show(_adUnitId);
            return;
        }
        SetStatus(EAdStatus.Failed);
        PerformOnAdFailedToShow();
        Log.Warning(notReadyWarning);
    }
}
