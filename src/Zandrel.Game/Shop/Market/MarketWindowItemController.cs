namespace Zandrel.Game;

/// <summary>One row of the shop: an item's picture, name and price, with a button to buy it and one to read about it.</summary>
public sealed class MarketWindowItemController : Component
{
    public static readonly Color darkColor = new(0.19f, 0.13f, 0.10f, 1);
    public static readonly Color greyColor = new(0.5f, 0.5f, 0.5f, 1);

    public required Label titleLabel;
    public required Label priceLabel;

    /// <summary>How many of its boost one purchase brings; shown only when that is more than one.</summary>
    public required Label countLabel;

    /// <summary>How many of its boost the player owns.</summary>
    public required Label boostsCountLabel;
    public required UiSprite sprite;

    /// <summary>The well that holds the picture, and where it stands with the owned-count line under it and without.</summary>
    public Node? pictureWell;
    public Vector3 pictureBesideOwned;
    public Vector3 pictureAlone;

    /// <summary>What lights the card of a pack of several boosts, the best buy on the shelf; hidden on every other.</summary>
    public Node[] packLight = [];
    public required Button buyBtn;
    public required Button infoBtn;

    /// <summary>The list that a drag on the row scrolls.</summary>
    public ScrollView? dragScrollView;
    public MarketLibItem marketData = null!;
    public MarketUI? marketUI;

    static UserData User => UserData.instance;

    public void Initialize(MarketLibItem marketData, ScrollView scrollView)
    {
        this.marketData = marketData;
        dragScrollView = scrollView;
        titleLabel.Text = LocaleManager.instance.GetItem(marketData.title);
        priceLabel.Text = marketData.price.count.ToString();
        sprite.SpriteName = marketData.GetSpriteName();
        var boostCount = marketData.drops.GetBoostItems() is [var only] ? only.count : 0;
        countLabel.Text = boostCount.ToString();
        countLabel.Whole().SetActive(boostCount > 1);
        RefreshBoostsCountLabel();
        pictureWell?.Position = IsBoost() ? pictureBesideOwned : pictureAlone;
        foreach (var part in packLight)
            part.SetActive(IsPack());
    }

    public void RefreshBoostsCountLabel()
    {
        if (!IsBoost())
        {
            boostsCountLabel.Text = "";
            return;
        }
        var owned = GetBoostsCount();
        boostsCountLabel.Text = LocaleManager.instance.GetItem("market-window-boosts-count") + owned;
        ChangeColorByCount(owned);
    }

    /// <summary>Whether the item sells one kind of boost alone, whose owned count the row then shows.</summary>
    public bool IsBoost() => marketData.drops.GetBoostItems().Count == 1;

    public bool IsPack() => marketData.drops.GetBoostItems().Count > 1;

    public int GetBoostsCount() => User.boosts.GetValueOrDefault(marketData.drops.GetBoostItems()[0].libItem);

    public void ChangeColorByCount(int count) => boostsCountLabel.Color = count <= 0 ? greyColor : darkColor;

    public bool BuffAlreadyExist() => MarketLibrary.GrantsOwnedBuff(marketData);

    /// <summary>A buff is sold once: its row goes, and the others close up.</summary>
    public void RemoveItemAfterPurchase()
    {
        Node.SetActive(false);
        Node.Destroy();
        marketUI?.RebuildGrid();
    }

    public void OnBuyClick(Node btn)
    {
        DebugLogger.StepTracking(DebugLogger.MarketZone, $"OnBuyClick {btn.Name}");
        if (!User.money.TestCovers(marketData.price))
        {
            SendToBank();
            return;
        }
        User.money.SubtractMoney(marketData.price);
        LogTable.AddTransactionBuy(
            User.levelStatistics.currentLevel,
            LogTable.TransactionType.MARKET,
            marketData.id,
            marketData.price.count
        );
        User.ApplyDrops(marketData.drops);
        if (BuffAlreadyExist())
            RemoveItemAfterPurchase();
        marketUI?.wasBought = true;
        WindowsManager.instance.ShowPopup(LocaleManager.instance.GetItem("buy-complete"));
        MarketUI.Instance?.RefreshBoostsCountLabels();
    }

    /// <summary>The buy-boost window tells more of the item, and can sell it too; that purchase it saves itself.</summary>
    public void OnInfoClick(Node btn) =>
        WindowsManager.instance.ShowBoostBuy(
            marketData,
            () =>
            {
                if (BuffAlreadyExist())
                    RemoveItemAfterPurchase();
                MarketUI.Instance?.RefreshBoostsCountLabels();
            }
        );

    /// <summary>Short of coins: the bank sells more, or, offline, a message says why it cannot.</summary>
    public static void SendToBank()
    {
        if (DeviceInfo.IsNetworkAvailable())
            WindowsManager.instance.ShowBank();
        else
            WindowsManager.instance.ShowInfoByKeys("window-alert-title", "internet-alert");
    }

    protected override void OnCreate()
    {
        buyBtn.Clicked += OnBuyClicked;
        infoBtn.Clicked += OnInfoClicked;
    }

    protected override void OnFirstFrame() => marketUI = Stage.Find<MarketUI>();

    protected override void OnDestroy()
    {
        buyBtn.Clicked -= OnBuyClicked;
        infoBtn.Clicked -= OnInfoClicked;
    }

    void OnBuyClicked() => OnBuyClick(buyBtn.Node);

    void OnInfoClicked() => OnInfoClick(infoBtn.Node);
}
