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

/// <summary>The unit ids of this build: the rewarded video and the interstitial. The banner has none.</summary>
public sealed class GameAdUnitIdData : AdUnitIdData
{
    static string _rewardedId => AppSettings.Text("ads.rewardedUnitId");
    static string _interstitialId => AppSettings.Text("ads.interstitialUnitId");

    public override string GetUnitId(EAdType adType) =>
        adType switch
        {
            EAdType.Rewarded => _rewardedId,
            EAdType.Interstitial => _interstitialId,
            _ => "",
        };
}

public sealed class GameAdCooldownData : AdCooldownData
{
    /// <summary>A unit that found no ad tries again after this long.</summary>
    public const float LoadFailedCooldownSeconds = 60;

    public override float GetLoadFailedCooldown(EAdType adType) => LoadFailedCooldownSeconds;
}

public static class GameAdDataFactory
{
    public static IAdUnitIdData GetUnitIdData() => new GameAdUnitIdData();

    public static IAdTestDevicesData GetTestDevicesData() => new AdTestDevicesData();

    public static IAdCooldownData GetCooldownData() => new GameAdCooldownData();
}

/// <summary>Runs the library's tasks on the application object, so that they outlive the scenes.</summary>
public sealed class GameAdCoroutineHandler : IAdCoroutineHandler
{
    public FrameTask StartTask(IEnumerator<Wait> steps) => Main.instance.StartTask(steps);

    public void StopTask(FrameTask task) => task.Stop();
}

/// <summary>
/// Tells the library when the device comes online. The game's connectivity check is polled, so this one looks at it
/// every few seconds once someone listens.
/// </summary>
public sealed class GameAdNetworkChecker : IAdNetworkChecker
{
    const float PollSeconds = 5;
    const string PollName = "ads-connectivity";

    bool _wasOnline;
    Action<bool>? _onOnlineStatusChange;

    public bool IsConnectionAvailable => _wasOnline = DeviceInfo.IsNetworkAvailable();

    public event Action<bool>? OnOnlineStatusChange
    {
        add
        {
            _onOnlineStatusChange += value;
            if (!Main.instance.IsCallPending(PollName))
                Main.instance.CallRepeating(PollSeconds, PollSeconds, Poll, PollName);
        }
        remove
        {
            _onOnlineStatusChange -= value;
            if (_onOnlineStatusChange is null && Main.instance.IsAlive())
                Main.instance.CancelCalls(PollName);
        }
    }

    void Poll()
    {
        var wasOnline = _wasOnline;
        if (IsConnectionAvailable != wasOnline)
            _onOnlineStatusChange?.Invoke(_wasOnline);
    }
}

/// <summary>The library's chatter stays out of the game's log.</summary>
public sealed class GameAdLogHandler : IAdLogHandler
{
    public void LogInfo(string text) { }

    public void LogWarning(string text) { }
}
