namespace Zandrel.Game;

/// <summary>
/// The game's one way to video ads. A screen asks which kind it may offer at its place, starts the show here and hears
/// <c>Started</c>, then one final status; it pays its own reward on <c>Watched</c> only. The manager writes an analytics
/// row for every stage and every revenue report.
/// </summary>
public sealed partial class AdvertisementManager
{
    AdvertisingLogHelper? _currentLogHelper;

    AdvertisementManager() { }

    public static AdvertisementManager Instance { get; } = new();

    /// <summary>Off until the app settings have said that this version shows ads.</summary>
    public bool AdsEnabledOnClient { get; set; }

    /// <summary>The adapter; null until the start-up has set it up.</summary>
    public GameAdsController? GameAdsController { get; private set; }

    /// <summary>The log context of the latest show.</summary>
    public AdvertisingLogHelper? CurrentLogHelper => _currentLogHelper;

    /// <summary>Runs at every start-up: the adapter is made once and started again each time.</summary>
    public void SetupAdsController()
    {
        if (GameAdsController is null)
            GameAdsController = new();
        else
            GameAdsController.Clear();
        GameAdsController.Init();
        UpdateAdsDropsList();
    }

    public EAdType CanShowAds(EAdsPlace place)
    {
        if (GameAdsController is not { } ads || !AdsEnabledOnClient)
            return EAdType.None;
        return place switch
        {
            EAdsPlace.Tv or EAdsPlace.Level or EAdsPlace.LevelFailed or EAdsPlace.Speed or EAdsPlace.Bank =>
                ads.CanShowAds(EAdType.Rewarded) ? EAdType.Rewarded
                : ads.CanShowAds(EAdType.Interstitial) ? EAdType.Interstitial
                : EAdType.None,
            EAdsPlace.LevelFailedForced => ads.CanShowAds(EAdType.Interstitial) ? EAdType.Interstitial : EAdType.None,
            _ => EAdType.None,
        };
    }

    /// <summary>
    /// Shows an ad of the kind that <see cref="CanShowAds"/> gave. The completion hears every stage of the show; a show
    /// refused because the same place and kind is still in progress is never heard of.
    /// </summary>
    public void ShowAd(EAdsPlace place, EAdType adType, Action<ShowAdResult>? onCompletedShowAd, int stepId)
    {
        var placeName = AdvertisingLogHelper.ConvertAdPlaceToStr(place);
        if (!AdsEnabledOnClient)
        {
            LogTable.AddTransactionVideo("", "notAvailable", placeName, 0, 0);
            Main.instance.qbevents.LogSend();
        }
        _currentLogHelper = new(placeName, stepId, CarriedHardGain(placeName));
        if (GameAdsController is not { ApiExist: true } ads)
            return;
        ads.ShowAd(
            place.ToString(),
            adType,
            result =>
            {
                onCompletedShowAd?.Invoke(result);
                SendLog(result.AdType, result.Status);
            },
            OnCompleted_PaidEvent
        );
    }

    public bool IsBannerShowed() => GameAdsController?.IsBannerShowed() == true;

    public void HideBanner(EAdsPlace place) => GameAdsController?.HideBanner(place);

    /// <summary>The level-fail interstitial's reward is drawn before it shows; its show keeps it.</summary>
    int CarriedHardGain(string placeName) =>
        placeName == AdvertisingLogHelper.LEVEL_FAILED_FORCED_TYPE
        && _currentLogHelper?.Place == AdvertisingLogHelper.LEVEL_FAILED_FORCED_TYPE
            ? _currentLogHelper.HardGain
            : 0;

    void SendLog(EAdType adType, EAdStatus status)
    {
        if (_currentLogHelper is not { } log)
            return;
        var (row, sendNow) = status switch
        {
            EAdStatus.Started => ("open", false),
            EAdStatus.Failed => ("failed", true),
            EAdStatus.Skipped => ("skipped", false),
            EAdStatus.Watched => ("watched", true),
            _ => ("", false),
        };
        var isPaid = status == EAdStatus.Watched && log.Place == AdvertisingLogHelper.LEVEL_FAILED_FORCED_TYPE;
        if (status == EAdStatus.Watched && log.Place == AdvertisingLogHelper.TV_TYPE)
            log.StepId++;
        LogTable.AddTransactionVideo(adType.ToString(), row, log.Place, log.StepId, isPaid ? log.HardGain : 0);
        if (sendNow)
            Main.instance.qbevents.LogSend();
    }

    void OnCompleted_PaidEvent(PaidAdResult paid)
    {
        Log.Info(
            $"OnCompleted_PaidEvent status={paid.Status} adPlace={paid.Source} adType={paid.AdType} "
                + $"revenue={paid.AdRevenue.ad_value}"
        );
        LogTable.AddAdsPaidEvent(paid.Status, paid.Source ?? "", paid.AdType, paid.AdRevenue);
    }
}
