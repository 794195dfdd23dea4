namespace Zandrel.Game;

/// <summary>
/// The smart-boost offer in one orientation's HUD: a popup that sells the boost for coins, or, when the player owns
/// it and the bar lists it, a pulse on the bar's button instead.
/// </summary>
public sealed class SmartBoostPanelController : Component
{
    public TweenPosition positionTweener = null!;
    public SmartBoostLibItem? currentSmartBoostItem;
    public MarketLibItem? currentMarketLibItem;
    public Price smartBoostPrice = new();

    /// <summary>Boosts that no rule may offer: the cat bomb and its lesser twin.</summary>
    public List<int> bannedBoosts = [];

    public required UiSprite boostIcon;
    public required Button closeButton;
    public required Button buyBtn;
    public required Label priceLabel;
    public required Label titleLable;
    public required Label boostName;

    PlayPanel? board;

    static readonly int[] NeverOffered = [25, 26];

    /// <summary>Boosts that are bought to be used on the board at once.</summary>
    static readonly int[] UsedAtOnce =
    [
        BoostLibrary.ID_CANCEL_TURN,
        BoostLibrary.ID_FLUGER,
        BoostLibrary.ID_SHOVEL,
        BoostLibrary.ID_BROOM,
    ];

    static UserData User => UserData.instance;

    public void ShowSmartBoost(SmartBoostLibItem item)
    {
        // Both HUDs hear the board; only the one on the screen answers, and the board repeats the offer after a turn.
        if (!Node.IsActiveInTree || board is null)
            return;
        if (bannedBoosts.Contains(item.boost_id))
        {
            board.HideSmartBoost();
            board.OnSmartBoostShowChanged?.Invoke(false);
            return;
        }
        if (CheckIfUserHasBoost(item))
            FlashOnBar(item);
        else
            ShowPopup(item);
    }

    /// <summary>Closes the popup, and ends the offer on the board. A hidden HUD's popup goes back at once.</summary>
    public void HideSmartBoost(object? btn)
    {
        currentSmartBoostItem = null;
        if (Node.IsActiveInTree)
            positionTweener.PlayReverse();
        else
        {
            positionTweener.Enabled = false;
            positionTweener.Sample(0);
        }
        board?.HideSmartBoost();
        board?.OnSmartBoostShowChanged?.Invoke(false);
    }

    public void OnBuyClick(object? btn)
    {
        if (currentSmartBoostItem is null || currentMarketLibItem is null)
            return;
        if (User.money.TestCovers(smartBoostPrice))
        {
            User.money.SubtractMoney(smartBoostPrice);
            CheckIfNeedToAutoUseBoost();
            LogTable.AddTransactionBuy(
                User.levelStatistics.currentLevel,
                LogTable.TransactionType.MARKET,
                currentMarketLibItem.id,
                smartBoostPrice.count,
                "smart_boost"
            );
            FacebookEventManager.LogMoneySpent(
                LogTable.TransactionType.BOOST,
                currentMarketLibItem.id,
                smartBoostPrice.count
            );
            HideSmartBoost(btn);
        }
        else if (DeviceInfo.IsNetworkAvailable())
            WindowsManager.instance.ShowBank();
        else
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
    }

    /// <summary>The player owns the boost, and the level's bar lists it.</summary>
    public bool CheckIfUserHasBoost(SmartBoostLibItem item) =>
        User.boosts.GetValueOrDefault(item.boost_id) > 0
        && LevelScene.levelData.levelLib.boostAfterStarts.Contains(item.boost_id);

    /// <summary>Gives the bought boost: queued gems for the board to bring in, a use at once, or a button on the bar.</summary>
    public void CheckIfNeedToAutoUseBoost()
    {
        var boostId = currentSmartBoostItem!.boost_id;
        var level = LevelScene.levelData;
        switch (boostId)
        {
            case BoostLibrary.ID_GENERATE_COIN:
                level.LoadCoinGeneration();
                Log.Info("Coins generated");
                break;
            case BoostLibrary.ID_GENERATE_CLEW:
                level.LoadClewGeneration();
                Log.Info("Clew generated");
                break;
            case BoostLibrary.ID_GENERATE_COLOR_BOMB:
                level.LoadColorBombGeneration();
                Log.Info("Color bomb generated");
                break;
            case var _ when UsedAtOnce.Contains(boostId):
                UseAtOnce(boostId);
                break;
            default:
                User.onBoostBuy?.Invoke(boostId);
                User.ApplyDrops(currentMarketLibItem!.drops);
                Log.Info($"Boost added to boost panel. Boost_id: {boostId}");
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        board = PlayPanel.instance;
        if (board is not null)
        {
            board.OnSmartBoostShow += ShowSmartBoost;
            board.OnSmartBoostHide += HideSmartBoost;
        }
        closeButton.Clicked += OnCloseClick;
        buyBtn.Clicked += OnBuyButtonClick;
        bannedBoosts = [.. NeverOffered];
        positionTweener = Node.Get<TweenPosition>();
        smartBoostPrice = new();
    }

    protected override void OnDestroy()
    {
        if (board is not null)
        {
            board.OnSmartBoostShow -= ShowSmartBoost;
            board.OnSmartBoostHide -= HideSmartBoost;
        }
        closeButton.Clicked -= OnCloseClick;
        buyBtn.Clicked -= OnBuyButtonClick;
    }

    void OnCloseClick() => HideSmartBoost(closeButton);

    void OnBuyButtonClick() => OnBuyClick(buyBtn);

    void FlashOnBar(SmartBoostLibItem item)
    {
        Log.Info($"Boost added in panel {item.id}");
        var bar = OwnBar();
        if (bar?.FindBoostItem(item.boost_id) is { } button)
            bar.StartBoostFlashing(button);
    }

    void ShowPopup(SmartBoostLibItem item)
    {
        var level = LevelScene.levelData.levelLib;
        Log.Info($"Popup show {item.id} level = {level.id}");
        currentSmartBoostItem = item;
        var boost = BoostLibrary.instance[item.boost_id];
        currentMarketLibItem = MarketLibrary.instance.GetSmartBoostItemByBoost(item.boost_id);
        var cost = currentMarketLibItem?.smartBoostPriceMobile ?? 0;

        boostIcon.SpriteName = boost.GetSpriteName();
        boostName.Text = LocaleManager.instance.GetItem(boost.title);
        priceLabel.Text = cost.ToString();
        smartBoostPrice.SetManual(CurrencyLibrary.Coins, cost);
        titleLable.Text = LocaleManager.instance.GetItem("smart-boost-title");
        positionTweener.PlayForward();
        board!.OnSmartBoostShowChanged?.Invoke(true);
    }

    /// <summary>
    /// The bought one is always added, so that it is there to be used: a board that is busy, or has the same boost
    /// chosen, leaves it to the player rather than taking the coins for nothing.
    /// </summary>
    void UseAtOnce(int boostId)
    {
        User.AddBoost(boostId, 1);
        board!.OnBoostClick(BoostLibrary.instance[boostId]);
        Log.Info($"Boost activated. Boost_id: {boostId}");
    }

    /// <summary>The bar of the same HUD, which is the one on the screen.</summary>
    BoostsPanelController? OwnBar()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.FindBelow<BoostsPanelController>(includeInactive: true) is { } bar)
                return bar;
        }
        return null;
    }
}
