namespace Zandrel.Game;

/// <summary>
/// The window for a player with no life to start a level: the time to the next life, and the ways to get one sooner.
/// Coins buy the missing lives, the store sells an hour without counting, friends can send some, and a video brings the
/// next one closer.
/// </summary>
public sealed class NoLivesWindowController : OrientableWindowController
{
    public const string Flow = "Lives";
    const float SocialAloneX = 0;
    const float WatchAloneX = 0;

    /// <summary>As for the lives' clock: a last video this far ahead of the clock means the clock was set back.</summary>
    const int ClockToleranceSeconds = 10;

    /// <summary>The frame's height when only the buy button is left.</summary>
    public const float ShortHeight = 390;

    public NoLivesWindowView view = null!;
    public required NoLivesWindowView viewMainWindow;
    public required NoLivesWindowViewController infiniteLivesLandscapeView;
    public required NoLivesWindowViewController infiniteLivesPortraitView;
    public MarketLibItem? marketItem;
    public Node? askLifeGroup;
    public bool hasMediator;

    /// <summary>Where the offers stand when the frame is short: up by this much.</summary>
    public float landscapeRise = 55;
    public float portraitRise = 110;

    /// <summary>
    /// Lying, the window and the endless hour beside it stand as a pair in the middle of the screen, clear of the
    /// map's columns of buttons at either edge: the window moves left by this much. Standing, it keeps the middle.
    /// </summary>
    public float landscapeShift;

    /// <summary>Lying, the window also stands this much lower, and is shown at this scale.</summary>
    public float landscapeDrop;

    public float landscapeScale = 1;

    Vector2 _shift;

    Button? _advButton;
    Label? _advButtonText;
    int _advTimer;
    string _advButtonStartText = "";
    EAdType _lastAdType;
    FrameTask? _advTask;

    static UserData User => UserData.instance;

    public int AdvTimerSeconds => _advTimer;

    /// <summary>The lives that the buy button offers, or none when the shop sells no pack of that size.</summary>
    public static int MissingLives => Math.Min(User.life.maxCount - User.life.count, User.life.maxCount);

    public static bool IsVideoAllowedNow() =>
        QBExtension.GetTimestamp() >= User.lastTimeLife + Controls.instance.advShowDeltaTimeForLifes;

    public void SetViewControllers() => view = viewMainWindow;

    public void SetButtons()
    {
        view.closeBtn.Pressed += OnCloseClick;
        view.buyBtn.Clicked += OnBuyClick;
        var hasVideo = checkVideo();
        if (UserDataManager.CheckFreebieRegisterDate())
        {
            view.socialBtn.Clicked += OnSocialClick;
            if (hasVideo)
                return;
            view.watchBtn.Node.SetActive(false);
            MoveX(view.socialBtn.Node, SocialAloneX);
            return;
        }

        view.socialBtn.Node.SetActive(false);
        if (hasVideo)
        {
            MoveX(view.watchBtn.Node, WatchAloneX);
            return;
        }
        view.watchBtn.Node.SetActive(false);
        view.background?.Size = view.background.Size with { Y = ShortHeight };
        infiniteLivesLandscapeView.Rise(landscapeRise);
        infiniteLivesPortraitView.Rise(portraitRise);
    }

    /// <summary>Whether this player is offered a video at all; the button then waits for its cooldown.</summary>
    public bool checkVideo()
    {
        if (
            !hasMediator
            || User.paid
            || (User.CurrentUnlockedLevel?.dotID ?? 0) < Controls.instance.ads_interstitial_level
            || Controls.instance.doNotShowVideo
        )
            return false;

        (_advButton, _advButtonText) = (view.watchBtn, view.reduceTime);
        _advButtonStartText = _advButtonText.Text;
        ForgetSetBackClock();
        _advButton.IsEnabled = IsVideoAllowedNow();
        _advButton.Clicked += OnWatchClick;
        StartAdvTimer();
        return true;
    }

    public void StartAdvTimer()
    {
        _advTask?.Stop();
        if (_advButton is not null)
            _advTask = StartTask(AdvTimer());
    }

    public IEnumerator<Wait> AdvTimer()
    {
        // The clock may be set back while the window waits, as well as before it opens.
        for (ForgetSetBackClock(); !IsVideoAllowedNow(); ForgetSetBackClock())
        {
            _advTimer = User.lastTimeLife + Controls.instance.advShowDeltaTimeForLifes - QBExtension.GetTimestamp();
            _advButtonText?.Text =
                _advTimer > 3600
                    ? $"{_advTimer / 3600:00}:{_advTimer / 60 % 60:00}:{_advTimer % 60:00}"
                    : $"{_advTimer / 60:00}:{_advTimer % 60:00}";
            yield return Wait.Seconds(1);
        }
        _advButtonText?.Text = LocaleManager.instance.GetItem("nolives-speed-up-time");
        _advButton?.IsEnabled = true;
    }

    /// <summary>
    /// A last video ahead of the clock was watched before the clock was set back: its cool-down runs again from now,
    /// rather than for the set-back's length besides.
    /// </summary>
    static void ForgetSetBackClock()
    {
        var now = QBExtension.GetTimestamp();
        if (User.lastTimeLife > now + ClockToleranceSeconds)
            User.lastTimeLife = now;
    }

    /// <summary>Offers the pack of exactly the missing lives; with none missing, the button tells the maximum.</summary>
    public void LoadMarketItem()
    {
        LoadOffer();
        view.ShowCoinByPrice();
    }

    void LoadOffer()
    {
        var missing = MissingLives;
        if (missing <= 0)
        {
            view.buyLabel.Text = $"+{User.life.maxCount}";
            return;
        }
        marketItem = MarketLibrary.instance.GetLivePurchase(missing);
        if (marketItem is null)
            return;
        view.buyCountLabel.Text = marketItem.price.count.ToString();
        view.buyLabel.Text = $"+{marketItem.drops.GetLivesItem()?.count}";
    }

    public void OnLifesChange() => LoadMarketItem();

    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            Close(false, true);
    }

    public void OnBuyClick()
    {
        if (marketItem is null)
            return;
        if (User.money.TestCovers(marketItem.price))
        {
            User.money.SubtractMoney(marketItem.price);
            LogTable.AddTransactionBuy(
                User.levelStatistics.currentLevel,
                LogTable.TransactionType.MARKET,
                marketItem.id,
                marketItem.price.count
            );
            User.ApplyDrops(marketItem.drops);
            Close(false, true);
        }
        else if (DeviceInfo.IsNetworkAvailable())
        {
            Close(false, true);
            WindowsManager.instance.ShowBank();
        }
        else
            ShowAlert("window-alert-title");
    }

    public void OnSocialClick()
    {
        if (!SettingsManager.IsSynchronized())
        {
            WindowsManager.instance.ShowAuthorize((_, _) => GlobalSceneManager.instance.ShowMap(), null, null);
            return;
        }
        if (!DeviceInfo.IsNetworkAvailable())
        {
            ShowAlert("window-alert-title");
            return;
        }
        GlobalSceneManager.instance.ShowFriends();
        Close(false, true);
    }

    public void OnWatchClick()
    {
        if (!IsVideoAllowedNow())
            return;
        NetworkChecker.CheckConnection(() => ServerTimestampHandler.Get(SetWatchVideo));
    }

    public void SetWatchVideo(Request.ResponseStatus status)
    {
        DebugLogger.StepTracking(Flow, $"SetWatchVideo {status}");
        if (status != Request.ResponseStatus.READY || IsDestroyed)
            return;
        view.watchBtn.IsEnabled = false;
        AdvertisementManager.Instance.ShowAd(EAdsPlace.Speed, _lastAdType, OnCompletedShowAd, 0);
    }

    public void OnCompletedShowAd(ShowAdResult result)
    {
        DebugLogger.StepTracking(Flow, $"OnShowAd {result.Status}");
        if (IsDestroyed)
            return;
        switch (result.Status)
        {
            case EAdStatus.Watched:
                User.lastTimeLife = QBExtension.GetTimestamp();
                view.watchBtn.IsEnabled = IsVideoAllowedNow();
                StartAdvTimer();
                User.life.DecrementTimeLife(Controls.instance.decrementTime * 60);
                if (User.life.isFull)
                    Close(false, true);
                break;
            case EAdStatus.Skipped:
                Reopen("windows-info-video-ads-title", "window-video-ads-not_viewed");
                break;
            case EAdStatus.Failed:
                Reopen("error", "error-ovant-ads");
                break;
        }
    }

    public void OnNotificationDone(object? response) => WindowsManager.instance.HideLoading();

    protected override void OnCreate()
    {
        _lastAdType = AdvertisementManager.Instance.CanShowAds(EAdsPlace.Speed);
        hasMediator = _lastAdType != EAdType.None;
        SetViewControllers();
        SetButtons();
    }

    protected override void OnFirstFrame()
    {
        DebugLogger.StartTracking(Flow);
        view.SetButtonActivity();
        base.OnFirstFrame();
        LoadMarketItem();
        StartTask(view.SetTimeLeft());
        view.reduceTime.Text = LocaleManager.instance.GetItem("nolives-speed-up-time");
        view.mainTitle.Text = LocaleManager.instance.GetItem("window-no-lives-title");
        User.life.onLifesChange += OnLifesChange;
        Open(true);
        if (_advButton is not null)
            StartAdvTimer();
    }

    protected override void OnOrientationChanged()
    {
        base.OnOrientationChanged();
        PlaceBesideOffer();
    }

    /// <summary>
    /// Lying, the window stands aside for the endless hour only while that is on show: without a store, or offline, it
    /// keeps the middle, off the level's panel when it opens over a level.
    /// </summary>
    public void PlaceBesideOffer()
    {
        var isLying = !Screen.IsPortrait;
        var sideways = isLying && infiniteLivesLandscapeView.Node.IsActive ? landscapeShift : 0;
        var shift = isLying ? new Vector2(sideways, -landscapeDrop) : Vector2.Zero;
        var scale = isLying ? landscapeScale : 1;
        foreach (var child in Node.Children)
        {
            child.XY += shift - _shift;
            child.Scale = new(scale);
        }
        _shift = shift;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            _advTask?.Stop();
        else
            StartAdvTimer();
    }

    protected override void OnDestroy()
    {
        DebugLogger.FinishTracking(Flow);
        User.life.onLifesChange -= OnLifesChange;
        base.OnDestroy();
    }

    void Reopen(string titleKey, string textKey)
    {
        view.watchBtn.IsEnabled = IsVideoAllowedNow();
        Close(false, true);
        WindowsManager.instance.ShowInfoByKeys(titleKey, textKey, WindowsManager.instance.ShowNoLives);
    }

    static void ShowAlert(string titleKey) => WindowsManager.instance.ShowInfoByKeys(titleKey, "internet-alert");

    static void MoveX(Node node, float x) => node.Position = node.Position with { X = x };
}
