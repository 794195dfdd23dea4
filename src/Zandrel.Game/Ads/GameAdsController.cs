namespace Zandrel.Game;

/// <summary>
/// Fits the ads library to this game: it lends it the unit ids, the retry delays and the host's services, keeps the
/// server's drop list for the level-fail reward, and starts each day's count of rewarded videos afresh.
/// </summary>
public sealed class GameAdsController
{
    readonly AdsController _adsController = new();
    readonly GameAdCoroutineHandler _adCoroutineHandler = new();
    readonly GameAdNetworkChecker _adNetworkChecker = new();
    readonly GameAdLogHandler _adLogHandler = new();
    AdvDropListItem[]? _currentDropList;

    static string _appSdkKey => AppSettings.Text("ads.sdkKey");

    public bool ApiExist => _adsController.ApiExist;

    /// <summary>The library behind the adapter, for those that watch its shows.</summary>
    public AdsController Library => _adsController;

    public void Init()
    {
        AdsEventExecutor.Initialize();
        if (Controls.instance?.doNotShowVideo == true)
            return;
        var userId = UserData.instance.uid is { Length: > 0 } uid ? uid : "";
        AdsController.GameData = new AdGameData
        {
            AdUnitIdData = GameAdDataFactory.GetUnitIdData(),
            AdTestDevicesData = GameAdDataFactory.GetTestDevicesData(),
            AdCooldownData = GameAdDataFactory.GetCooldownData(),
        };
        var service = new AdService(_adCoroutineHandler, _adNetworkChecker, _adLogHandler);
        _adsController.InitAdsApi(service, _appSdkKey, userId);
        CheckRewardeShowCount();
    }

    public void Clear() { }

    public bool CanShowAds(EAdType adType)
    {
        if (Controls.instance is null)
        {
            Log.Info("CanShowAds ads not ready: Controls instance is null!");
            return false;
        }
        CheckRewardeShowCount();
        if (!_adsController.IsAdsInitialized)
        {
            Log.Warning("GameAdsController, _adsController not initialized");
            return false;
        }
        if (_adsController.IsAdLoaded(adType))
            return true;
        Log.Warning($"GameAdsController, can't loaded ad with type={adType}");
        return false;
    }

    public void ShowAd(
        string place,
        EAdType adType,
        Action<ShowAdResult>? onCompletedShowAd,
        Action<PaidAdResult>? onCompletedPaidEvent
    ) => _adsController.ShowAd(place, adType, onCompletedShowAd, onCompletedPaidEvent);

    /// <summary>An empty list or none keeps the list there was.</summary>
    public void UpdateDrop(AdvDropListItem[]? drops)
    {
        if (drops is { Length: > 0 })
            _currentDropList = drops;
    }

    public int GenerateRewardMoney()
    {
        if (_currentDropList is not { Length: > 0 } list)
        {
            Log.Warning("ads: reward list is empty!");
            return 0;
        }
        var item = list.GetRandomElementByWeight();
        if (item is null)
            Log.Warning("ads: no dropListItem!");
        if (item?.drops is not { } drops)
        {
            Log.Warning("ads: no reward!");
            return 0;
        }
        return drops.currency2;
    }

    public bool IsBannerShowed() => _adsController.IsBannerShowing;

    public void HideBanner(EAdsPlace place) => _adsController.HideBanner(place.ToString());

    /// <summary>
    /// Starts the count of today's rewarded videos afresh on a new day. Days are told apart by their day of the month
    /// only, as the stored counter has always been.
    /// </summary>
    public void CheckRewardeShowCount()
    {
        var user = UserData.instance;
        var today = Clock.Now.Day;
        if (today == user.currentDayForRewardedAds)
            return;
        (user.currentDayForRewardedAds, user.countShowRewardedAdsInDay) = (today, 0);
        user.Save(false);
    }
}
