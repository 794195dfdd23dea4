namespace Zandrel.Game;

/// <summary>
/// The window that a level about to be lost offers: one continuation, chosen by what ran out, sold for coins at a price
/// that rises with each purchase, and beside it a cat bomb, a free video, a friend's help or a way to sign in. Giving
/// up leads to the fail window, which takes the life.
/// </summary>
public sealed partial class AdditionalMovesWindowController : WindowController
{
    public AdditionalMovesWindowView view = null!;
    public LevelData levelData = null!;
    public BoostLibItem boostLoosing = null!;
    public AdditionalMovesWindowPriceItem boostLoosingPriceItem = null!;

    /// <summary>The board's own way on after the timer bombs are reloaded, when it asked for the reload.</summary>
    public Action? onBuyTimerBombBoost;

    public SocialController socialController = null!;
    public bool canShowVirality = true;

    /// <summary>The ask button while asking is blocked.</summary>
    public Color offColor = AskFriendBlock.OffColor;
    public Color usualAskColor = Color.White;

    EAdStatus _lastAdStatus = EAdStatus.Watched;
    EAdType _lastAdType = EAdType.None;

    public bool IsLoseByTurns =>
        boostLoosing.id
            is BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE
                or BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE_BY_FRIEND;

    public bool IsLoseByTime =>
        boostLoosing.id
            is BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE
                or BoostLibrary.ID_ADDITIONAL_TIME_AFTER_LOSE_BY_FRIEND;

    public bool IsLoseByTimerBomb => boostLoosing.id == BoostLibrary.ID_RELOAD_TIME_ON_BOMB;

    public bool IsLoseBySnitch => boostLoosing.id == BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE;

    static UserData User => UserData.instance;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>The boost must be one that the level's prices know; the window manager sees to that.</summary>
    public void Load(LevelData levelData, BoostLibItem boostLoosing, Action? onBuyTimerBombBoost)
    {
        socialController = new(view.askPanel);
        LevelScene.additionalMovesShowed = true;
        (this.levelData, this.boostLoosing, this.onBuyTimerBombBoost) = (levelData, boostLoosing, onBuyTimerBombBoost);
        boostLoosingPriceItem =
            levelData.additionalMovesWindowPrices.GetValueByBoost(boostLoosing)
            ?? throw new ArgumentException($"No continuation is sold for boost {boostLoosing.id}");
        LevelScene.shownQuitConfirm = false;

        TryLoadPanels();
        BindButtons();
        SetTexts();
    }

    public void TryLoadPanels()
    {
        if (DeviceInfo.IsNetworkAvailable())
            _lastAdType = AdvertisementManager.Instance.CanShowAds(EAdsPlace.LevelFailed);

        // One free continuation a level, be it by a video or by a friend.
        var isVideoWanted = _lastAdType != EAdType.None && !levelData.helpAsked && !levelData.adsShowed;
        LoadPanels(isVideoWanted);
        view.RepositionAndResize();
        Open(needHide: true);
    }

    public void LoadPanels(bool isVideoWanted)
    {
        if (isVideoWanted && !Controls.instance.doNotShowVideo)
        {
            Log.Info("Ad is ready");
            LoadAdsPanel();
        }
        else
            LoadCatbombPanel();

        LoadContinuationPanel(
            IsLoseByTimerBomb ? view.timerBombPanel
            : IsLoseBySnitch ? view.glovePanel
            : view.buyPanel
        );

        if (SettingsManager.IsSynchronized())
        {
            if (CanAskFriend())
                LoadAskPanel();
            else
                LoadCatbombPanel();
        }
        else if (UserDataManager.CheckFreebieRegisterDate() && Controls.instance.showAuth)
        {
            view.authPanel.Load(Texts.GetItem("window-additional-auth-description"), view.authPanel.buttonLabel.Text);
            view.authPanel.TurnOn();
        }
    }

    /// <summary>The close button gives up on its press.</summary>
    public void OnCloseClick(bool isPressed)
    {
        if (isPressed)
            GiveUp();
    }

    /// <summary>
    /// The Back key reaches the window through the manager, and only while it is the top window and not on its way
    /// out, so a press that closes a dialog over the offer, or comes while it closes, gives nothing up.
    /// </summary>
    public override void OnBack() => OnClose();

    public void OnClose()
    {
        LevelScene.shownQuitConfirm = false;
        GiveUp();
    }

    protected override void OnFrame()
    {
        if (!canShowVirality && AskFriendBlock.IsOver())
        {
            canShowVirality = true;
            ColorAskButton();
        }
    }

    /// <summary>Whatever closed the window, the board is no longer held by it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayPanel.instance?.Resume();
    }

    /// <summary>What the title, the description and the video say, by what ran out.</summary>
    (string Title, string Description, string Video) TextKeys() =>
        boostLoosing.id switch
        {
            _ when IsLoseByTime => (
                "window-additional-moves-title-no-time",
                "window-additional-moves-description-time",
                "window-additional-ads-times"
            ),
            _ when IsLoseByTimerBomb => (
                "window-additional-moves-title-no-bomb",
                "window-additional-moves-description-bomb",
                "window-additional-ads-bombs"
            ),
            _ when IsLoseBySnitch => (
                "window-additional-moves-title-snitch",
                "window-additional-moves-description-snitch",
                "window-additional-ads-snitches"
            ),
            _ => (
                "window-additional-moves-title-no-steps",
                "window-additional-moves-description",
                "window-additional-ads-turns"
            ),
        };

    void SetTexts()
    {
        var (title, description, _) = TextKeys();
        view.SetTitleLabelText(Texts.GetItem(title));
        view.SetDescriptionLabelText(Texts.GetItem(description));
    }

    void BindButtons()
    {
        view.closeBtn.Pressed += OnCloseClick;
        Bind(view.buyPanel, OnBuyClick);
        Bind(view.timerBombPanel, OnBuyClick);
        Bind(view.glovePanel, OnGloveClick);
        Bind(view.authPanel, OnAuthClick);
        Bind(view.adsPanel, OnAdsClick);
        Bind(view.catbombPanel, OnCatbombClick);
        view.askPanel.buttonObject.Get<Button>().Clicked += OnAskClick;
    }

    static void Bind(WindowPanelView panel, Action onClick) => panel.buttonObject.Get<Button>().Clicked += onClick;

    void LoadAdsPanel()
    {
        OfferPanelTemplate.SetPicture(view.adsPanel, PictureOf(boostLoosing));
        view.adsPanel.Load(Texts.GetItem(TextKeys().Video), view.adsPanel.buttonLabel.Text);
        view.adsPanel.TurnOn();
    }

    void LoadCatbombPanel()
    {
        var price = levelData.additionalMovesWindowPrices.items[AdditionalMovesWindowPrices.ItemKeys.Catbomb];
        view.catbombPanel.Load(Texts.GetItem("window-additional-catbomb"), price.CurrentPrice.ToString());
        view.catbombPanel.TurnOn();
    }

    void LoadContinuationPanel(WindowPanelView panel)
    {
        OfferPanelTemplate.SetPicture(panel, PictureOf(boostLoosing));
        panel.Load(
            Texts.GetItem(BuyTextKey(boostLoosingPriceItem.MarketLib.title)),
            boostLoosingPriceItem.CurrentPrice.ToString()
        );
        panel.TurnOn();
    }

    /// <summary>
    /// The offer's own sentence for each thing sold to go on: a word put after "Buy" takes another form in some
    /// languages, so the whole phrase is translated.
    /// </summary>
    static string BuyTextKey(string marketTitle) => "window-additional-moves-buy-" + marketTitle;

    bool CanAskFriend() =>
        !levelData.adsShowed
        && !levelData.helpAsked
        && DeviceInfo.IsNetworkAvailable()
        && levelData.HasFriendsForInvite
        && UserDataManager.CheckFreebieRegisterDate();

    void LoadAskPanel()
    {
        levelData.TryLoadRandomFriendForInvite();
        canShowVirality = AskFriendBlock.IsOver();
        view.askPanel.Load();
        usualAskColor = AskFace?.Color ?? Color.White;
        ColorAskButton();
    }

    Drawable? AskFace => AskFriendBlock.FaceOf(view.askPanel);

    void ColorAskButton() =>
        AskFriendBlock.Paint(view.askPanel, !canShowVirality, canShowVirality ? usualAskColor : offColor);

    /// <summary>The picture of a continuation; the glove and the cat bomb have theirs outside the boost catalog.</summary>
    static string PictureOf(BoostLibItem boost) =>
        boost.id switch
        {
            BoostLibrary.ID_RESTORE_SNITCHES_AFTER_LOSE => "glove",
            BoostLibrary.ID_CATBOMB => "catbomb",
            _ => boost.GetSpriteName(),
        };

    void GiveUp()
    {
        if (IsClosing)
            return;
        Close(false, true);
        FriendsManager.WriteDicToFile(FriendsManager.friendsInviteLimit, FriendsManager.InviteLimitFile);
        WindowsManager.instance.ShowLevelFail(levelData);
    }
}
