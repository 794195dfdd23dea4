namespace Zandrel.Game;

/// <summary>
/// Opens over the paused board when the player reaches for a boost they have none of: it sells a pack for coins, asks
/// a friend for one, or lets a guest sign in so that friends can be asked. The board resumes however the window goes,
/// but for a sign-in, after which the window comes back.
/// </summary>
public sealed class AskBoostWindowController : OrientableWindowController
{
    public required AskBoostWindowView viewLandscape;
    public required AskBoostWindowView viewPortrait;
    public BoostLibItem boostLib = null!;
    public MarketLibItem? marketLib;
    public SocialController socialController = null!;
    public bool canShowVirality = true;

    /// <summary>The ask button while asking is blocked.</summary>
    public Color offColor = AskFriendBlock.OffColor;
    public Color usualAskColor = Color.White;

    static UserData User => UserData.instance;

    static WindowsManager Windows => WindowsManager.instance;

    AskBoostWindowView[] Views => [viewLandscape, viewPortrait];

    public void Load(int boostId)
    {
        socialController = new(viewLandscape.askPanelView, viewPortrait.askPanelView);
        boostLib = BoostLibrary.instance.GetItem(boostId) ?? throw new ArgumentException($"No boost {boostId}");
        marketLib = MarketLibrary.instance.GetItemByBoost(boostId);
        foreach (var view in Views)
            Fill(view);
        if (IsAskPanelWanted())
            LoadAskPanels();
        else if (
            !SettingsManager.IsSynchronized()
            && UserDataManager.CheckFreebieRegisterDate()
            && Controls.instance.showAuth
        )
            LoadAuthPanels();
        foreach (var view in Views)
            Bind(view);
    }

    public void OnBuyClick()
    {
        if (marketLib is null)
            return;
        if (User.money.TestCovers(marketLib.price))
        {
            User.money.SubtractMoney(marketLib.price);
            User.ApplyDrops(marketLib.drops);
            LogTable.AddTransactionBuy(
                User.levelStatistics.currentLevel,
                LogTable.TransactionType.MARKET,
                marketLib.id,
                marketLib.price.count,
                "boost_buy"
            );
            FacebookEventManager.LogMoneySpent(LogTable.TransactionType.BOOST, marketLib.id, marketLib.price.count);
            PlayPanel.instance?.RaiseSmartBoostHide(Node);
            CloseAndResume();
        }
        else if (DeviceInfo.IsNetworkAvailable())
        {
            // The bank resumes the board when it closes; so does the message that stands in for it.
            Close(false, true);
            Windows.ShowBank(ResumeBoard);
        }
        else
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
    }

    public void OnAskClick()
    {
        if (!canShowVirality)
            Windows.ShowBlockVirality(
                LocaleManager.instance.GetItem("window-virality-block-title"),
                LocaleManager.instance.GetItem("window-virality-block-description")
            );
        else if (!DeviceInfo.IsNetworkAvailable())
            Windows.ShowInfoByKeys("window-error-title", "internet-alert");
        else
            socialController.AskFriend(OnFriendAsked);
    }

    /// <summary>Another account leaves the level behind; the same one comes back to the window, now with its friends.</summary>
    public void OnAuthClick()
    {
        var signedInAs = SettingsManager.GetId();
        socialController.Auth(
            viewLandscape.authPanelView.buttonObject.Get<Button>(),
            (_, _) =>
            {
                Close(false, true);
                if (signedInAs != "0" && signedInAs != SettingsManager.GetId())
                {
                    GlobalSceneManager.instance.ShowMap();
                    return;
                }
                LevelScene.levelData.LoadFrendsForInvite();
                Windows.ShowAskBoost(boostLib.id);
            }
        );
    }

    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            CloseAndResume();
    }

    /// <summary>Back is the close button: the board must not stay paused under nothing.</summary>
    public override void OnBack() => CloseAndResume();

    public void CloseAndResume()
    {
        Close(false, true);
        ResumeBoard();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Open(needHide: true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!canShowVirality && AskFriendBlock.IsOver())
        {
            canShowVirality = true;
            ColorAskButtons();
        }
    }

    static void ResumeBoard() => PlayPanel.instance?.Resume();

    bool IsAskPanelWanted() =>
        SettingsManager.IsSynchronized()
        && !LevelScene.levelData.boostAsked
        && UserDataManager.CheckFreebieRegisterDate();

    void Fill(AskBoostWindowView view)
    {
        view.LoadBoostInfo(boostLib);
        if (marketLib is null)
        {
            view.buyPanelView.panelObject.SetActive(false);
            return;
        }
        OfferPanelTemplate.SetPicture(view.buyPanelView, boostLib.GetSpriteName());
        var count = marketLib.drops.GetBoostItems() is [var first, ..] ? first.count : 0;
        view.buyPanelView.Load(
            LocaleManager.instance.GetItem("ask-boosts-in-level-buy-label").Replace("{count}", count.ToString()),
            marketLib.price.count.ToString()
        );
    }

    void LoadAskPanels()
    {
        LevelScene.levelData.TryLoadRandomFriendForInvite();
        canShowVirality = AskFriendBlock.IsOver();
        foreach (var view in Views)
            view.askPanelView.Load();
        usualAskColor = AskFriendBlock.FaceOf(viewLandscape.askPanelView)?.Color ?? Color.White;
        ColorAskButtons();
    }

    void LoadAuthPanels()
    {
        foreach (var view in Views)
        {
            view.authPanelView.Load(
                LocaleManager.instance.GetItem("ask-boost-auth-description"),
                view.authPanelView.buttonLabel.Text
            );
            view.authPanelView.TurnOn();
        }
    }

    void ColorAskButtons()
    {
        foreach (var view in Views)
            AskFriendBlock.Paint(view.askPanelView, !canShowVirality, canShowVirality ? usualAskColor : offColor);
    }

    void Bind(AskBoostWindowView view)
    {
        view.closeBtn.Pressed += OnCloseClick;
        view.buyPanelView.buttonObject.Get<Button>().Clicked += OnBuyClick;
        view.askPanelView.buttonObject.Get<Button>().Clicked += OnAskClick;
        view.authPanelView.buttonObject.Get<Button>().Clicked += OnAuthClick;
    }

    /// <summary>The request reached the friend: one boost at once, whatever the pack holds, and play goes on.</summary>
    void OnFriendAsked()
    {
        var level = LevelScene.levelData;
        level.boostAsked = true;
        User.TryBlockVirality();
        User.AddBoost(boostLib.id, 1);
        level.onBoostAsk?.Invoke();
        if (GlobalSceneManager.instance.IsLevelScene())
            ResumeBoard();
        Close(false, true);
    }
}
