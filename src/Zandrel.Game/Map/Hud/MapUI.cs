namespace Zandrel.Game;

/// <summary>
/// The map's HUD: the player's stars, coins and lives, the buttons from the map to the other screens and windows, and
/// the place of the map lesson's cat. It starts the round of windows that greets the player on the map.
/// </summary>
public sealed partial class MapUI : BaseUI
{
    /// <summary>The market and the daily bonus wait until the player has reached this dot.</summary>
    const int ShopButtonsFromDot = 8;

    const string InternetAlertKey = "internet-alert";

    /// <summary>The live HUD; after the map is left it points at the old one until the next map is built.</summary>
    public static MapUI? instance;

    /// <summary>Whether the map's next round of windows offers the rating; the rate window clears it.</summary>
    public static bool NeedShowRateApp;

    public required Button settingsBtn;
    public required Button homeBtn;
    public required Button marketBtn;
    public Button? dailyBtn;
    public required Button mailBtn;
    public required Node mailBtnIndicator;
    public required Button moneyBtn;
    public required Label moneyCountLabel;
    public required Button livesBtn;
    public required Label lifeCountLabel;
    public required Node lifeTimerPanel;
    public required Label lifeTimeLabel;
    public required UiSprite _heartIcon;
    public required Label starsCountLabel;
    public required Button friendsBtn;
    public required Button authBtn;
    public required Button navigatorBtn;
    public required Navigator navigator;

    /// <summary>The partner-app offer, whose click is its own business; only its visibility is the HUD's.</summary>
    public Node? _supersaleButton;

    // The windows of the sponsored campaigns' books and news, which their buttons and the round of entry open under
    // the panel; with no template, nothing opens.
    public Template? integrationBookTemplate;
    public Template? integrationNewsTemplate;

    bool alreadyLoad;
    readonly List<IIntegrationBase> integrations = [];
    List<IntegrationLibItem> _activeMapIntegrations = [];
    List<IntegrationLibItem> _activeBookIntegrations = [];

    /// <summary>Where the map lesson's cat stands: the sixth child of the HUD's first.</summary>
    public Node rightGO = null!;

    /// <summary>The map lesson's cat, once the lesson has made it.</summary>
    public Node? TutorialCat;

    static WindowsManager Windows => WindowsManager.instance;

    static GlobalSceneManager Scenes => GlobalSceneManager.instance;

    static Controls Settings => Controls.instance;

    static bool IsFlavour(string flavour) => QBEvents.BuildName() == flavour;

    /// <summary>The player can sign in, but has not.</summary>
    static bool CanSignIn => !SettingsManager.IsSynchronized() && Settings.showAuth;

    public void ShowIntegrationButtons(List<string> integrationIds) =>
        _integrationButtonGridController?.Initialize(integrationIds);

    public void ShowIntegrationBook(string integrationTextId)
    {
        Log.Info("Try to show book id: " + integrationTextId);
        OpenUnderPanel(integrationBookTemplate)?.Get<BookViewController>().Load(integrationTextId);
    }

    public void ShowIntegrationNews(string integrationId, int from) =>
        OpenUnderPanel(integrationNewsTemplate)?.Get<IntegrationNewsViewController>().Load(integrationId, from, null);

    public override void OnChangeOrientationToLandscape(object sender, EventArgs args)
    {
        base.OnChangeOrientationToLandscape(sender, args);
        AfterTurn();
    }

    public override void OnChangeOrientationToPortrait(object sender, EventArgs args)
    {
        base.OnChangeOrientationToPortrait(sender, args);
        AfterTurn();
    }

    protected override void OnCreate()
    {
        instance = this;
        Windows.HideLoading();
        base.OnCreate();
        CheckBulbylator();
        CheckReturnFriendButton();
        BindButtons();
        VideoAdsManager.Instance.onDayChanged += TryShowVideoAdsBtn;
        ShowAccountButtons();
        SetShopButtonsVisible(CurrentDot >= ShopButtonsFromDot);
        SetActiveMailIndicator(false);

        // The application object owns the check, so that it outlives a HUD left before the ad arrived.
        Main.instance.StartTask(CheckVideoAds());
        AskForSupersale();
        rightGO = Node.Children[0].Children[5];
        if (DeviceInfo.IsNetworkAvailable())
            LogTable.CheckFileReadAndSendLogs(FileManager.GetPersistentDataPath() + "/ActionLogsTable.bin");
        if (IsFlavour(QBEvents.FB_AND))
            AdvertisementManager.Instance.UpdateAdsStatus(false, false, "");
    }

    protected override void OnFirstFrame()
    {
        SettingsManager.SetFirstRunCompleted(true);
        AudioManager.instance.PlayMapTheme();
        starsCountLabel.Text = User.levelStatistics.GetTotalStarCount().ToString();
        User.money.onMoneyChange += OnMoneyChange;
        OnMoneyChange();
        User.life.onLifesChange += OnLifesChange;
        lifeCountLabel.Text = LivesText();
        UpdateLifeTime();
        User.onMessageCountChange += ActivateMailIndicator;
        PresentsUI.GetPresentsCount();
        _activeMapIntegrations = IntegrationLibrary.instance.GetCurrentLiveIntegrations(IntegrationLibItem.TypeMap);
        _activeBookIntegrations = IntegrationLibrary.instance.GetCurrentLiveIntegrations(IntegrationLibItem.TypeBook);
        StartEntryChainOrTutorialLock();
        LogPlayer();
        ShowIntegrations();
        LayOutRightColumn();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        User.money.onMoneyChange -= OnMoneyChange;
        User.life.onLifesChange -= OnLifesChange;
        User.onMessageCountChange -= ActivateMailIndicator;
        VideoAdsManager.Instance.onDayChanged -= TryShowVideoAdsBtn;
        ShowBannerController.Instance.HideBanner();
        mailBtn.Clicked -= OnMailClick;
        if (instance == this)
            DropUnfinishedChain();
    }

    /// <summary>The clicks of the table of buttons; each button's rule for showing lives with its own step.</summary>
    void BindButtons()
    {
        settingsBtn.Clicked += Windows.ShowSettings;
        marketBtn.Clicked += OnMarketClick;
        OnPress(moneyBtn, () => Windows.ShowBank());
        OnPress(livesBtn, Windows.ShowNoLives);
        homeBtn.Clicked += OnHomeClick;
        OnPress(navigatorBtn, navigator.ToggleState);
        friendsBtn.Clicked += OnFriendsClick;
        mailBtn.Clicked += OnMailClick;
        dailyBtn?.Clicked += OnDailyClick;
        videoAdvBtn?.Clicked += Scenes.ShowVideoAdv;
        orvanneOfferBtn?.Clicked += OnOrvanneOfferClick;
        cancelAdsBtn.Clicked += Windows.ShowCancelAds;
        previousMapButton.Clicked += OnPreviousMapChangeClick;
        nextMapButton.Clicked += OnNextMapChangeClick;
    }

    static void OnPress(Button button, Action action) =>
        button.Pressed += isDown =>
        {
            if (isDown)
                action();
        };

    /// <summary>Friends, sign-in and mail, by whether the player can and did sign in.</summary>
    void ShowAccountButtons()
    {
        friendsBtn.Node.SetActive(Settings.showAuth && !IsFlavour(QBEvents.FB_IOS));
        if (CanSignIn)
        {
            authBtn.Node.SetActive(true);
            authBtn.Clicked += OnAuthClick;
        }
        else if (
            Settings.showAuth
            && UserDataManager.CheckFreebieRegisterDate()
            && !IsFlavour(QBEvents.FB_IOS)
            && !IsFlavour(QBEvents.VK_IOS)
        )
            mailBtn.Node.SetActive(true);
    }

    void SetShopButtonsVisible(bool visible)
    {
        marketBtn.Node.SetActive(visible);
        dailyBtn?.Node.SetActive(visible);
    }

    void AskForSupersale() =>
        SupersaleManager.Instance.CheckSupersaleAvailability(isOn =>
        {
            if (!this.IsAlive())
                return;
            if (_supersaleButton is null)
                Log.Warning("SuperSale button is not attached");
            else
                _supersaleButton.SetActive(isOn);
        });

    static void OnMarketClick()
    {
        LogTable.AddTransactionMarketClick();
        Main.instance.qbevents.LogSend();
        Scenes.ShowMarket();
    }

    static void OnHomeClick() => Scenes.ShowMap(0, null);

    static void OnFriendsClick() =>
        NetworkChecker.CheckConnection(() =>
        {
            if (SettingsManager.IsSynchronized())
                Scenes.ShowFriends(false);
            else
                Windows.ShowAuthorize(null, null, null);
        });

    static void OnMailClick() =>
        NetworkChecker.CheckConnection(() =>
        {
            if (SettingsManager.IsSynchronized())
                Scenes.ShowPresents();
            else
                Windows.ShowAuthorize(null, null, null);
        });

    static void OnAuthClick() => Windows.ShowAuthorize((_, _) => Scenes.ShowMap(0, null), null, null);

    void OnDailyClick() =>
        Windows.ShowDailyBonus(isStillWaiting =>
        {
            needShowDailyBonusButton = isStillWaiting;
            dailyBtn?.Node.SetActive(isStillWaiting);
        });

    static void OnOrvanneOfferClick()
    {
        if (OrvanneOfferManager.Instance.isSupported())
            OrvanneOfferManager.Instance.TryOpenWindow(null);
    }

    void ShowIntegrations()
    {
        integrations.Add(BookIntegrationsController.Instance);
        integrations.Add(MapIntegrationsController.Instance);
        foreach (var integration in integrations)
            integration.ShowIntegrations();
    }

    static Node? OpenUnderPanel(Template? template)
    {
        if (template is null || Stage.FindNode("Panel") is not { } panel)
            return null;
        var window = PrefabHelper.InstantiatePrefab(template, panel, usetParentLayer: false);
        window.Scale = Vector2.One;
        return window;
    }

    /// <summary>The first turn is the screen taking its shape; a later one is the player's, and the splash covers it.</summary>
    void AfterTurn()
    {
        if (!alreadyLoad)
        {
            alreadyLoad = true;
            return;
        }
        StartTask(CoverTheTurn());
    }

    static IEnumerator<Wait> CoverTheTurn()
    {
        Scenes.ShowSplash();
        yield return Wait.Seconds(GlobalSceneManager.splashDuration);
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.EndOfFrame;
        Scenes.HideSplash();
    }

    static void LogPlayer()
    {
        Log.Info($"Player: uid {User.uid}, synchronized {SettingsManager.IsSynchronized()}, level {CurrentDot}");
        Log.Info($"Device: {DeviceInfo.Platform} {DeviceInfo.SystemVersion}, screen {Screen.Width}x{Screen.Height}");
        Log.Info($"Version {DeviceInfo.BundleVersion}, coins {User.money.Coins}");
        Log.Info($"Age {User.age}, sex {User.sex}, country {User.country}, birthday {User.bdate}");
        Log.Info(
            $"Lives {User.life.count}, next life at {User.life.lastAutoIncrementTime + User.life.autoIncrementPeriod}"
        );
    }
}
