namespace Zandrel.Game;

/// <summary>One orientation's layout of the buy-boost window: the goods, their price, and the buy and close buttons.</summary>
public sealed class BuyBoostWindowView : Component
{
    public required UiSprite boostIcon;
    public required Label boostName;
    public required Label boostDescription;
    public required Label boostPrice;

    /// <summary>How many of the boost one purchase brings; its whole badge shows only for more than one.</summary>
    public required Label boostCountLabel;

    /// <summary>The lines of a pack; its parent is the pack's panel.</summary>
    public required Node boostsGrid;
    public required Button closeBtn;
    public required Button buyBtn;
    public required Template itemPrototype;

    public Action? onCloseBtnClick;
    public Action? onBuyBtnClick;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>
    /// One boost, sold by <paramref name="market"/>: the price and the count both come from the item that the buy button
    /// sells, so the two can never disagree. With nothing to sell the price shows a dash.
    /// </summary>
    public void SetBoost(BoostLibItem boost, MarketLibItem? market)
    {
        boostName.Text = Texts.GetItem(boost.title);
        boostDescription.Text = Texts.GetItem(boost.description);
        boostPrice.Text = market is null ? "—" : market.price.count.ToString();
        boostIcon.SpriteName = boost.GetSpriteName();
        var count = market?.drops.GetBoostItems() is [var only] && only.libItem == boost.id ? only.count : 0;
        boostCountLabel.Text = count.ToString();
        boostCountLabel.Whole().SetActive(count > 1);
    }

    public void SetBuff(MarketLibItem market)
    {
        SetItem(market);
        boostDescription.Text = Texts.GetItem(market.description);
    }

    /// <summary>
    /// A pack, or anything else that is neither one boost nor a buff: its picture beside the lines of its boosts. Goods
    /// without boosts (lives) have no lines to show, so they say what they are in words, when they have any.
    /// </summary>
    public void SetBoost(MarketLibItem marketItem)
    {
        SetItem(marketItem);
        var boosts = marketItem.drops.GetBoostItems();
        var isTold = boosts.Count == 0 && marketItem.description.Length > 0;
        if (isTold)
            boostDescription.Text = Texts.GetItem(marketItem.description);
        boostDescription.Whole().SetActive(isTold);
        boostsGrid.Parent!.SetActive(true);
        LoadBoosts(boosts);
    }

    public void LoadBoosts(IEnumerable<BoostDropItem> boosts)
    {
        foreach (var boost in boosts)
            LoadBoost(boost);
    }

    public void LoadBoost(BoostDropItem boost)
    {
        var line = PrefabHelper.InstantiatePrefab(itemPrototype, boostsGrid);
        line.Position = Vector3.Zero;
        line.Get<WindowBoostBuyItem>().Load(boost);
    }

    protected override void OnFirstFrame()
    {
        // Close acts as the finger goes down; buying waits for a whole click, so that a slip cannot spend coins.
        closeBtn.Pressed += OnClosePressed;
        buyBtn.Clicked += OnBuyClicked;
    }

    protected override void OnDestroy()
    {
        closeBtn.Pressed -= OnClosePressed;
        buyBtn.Clicked -= OnBuyClicked;
    }

    void SetItem(MarketLibItem market)
    {
        boostName.Text = Texts.GetItem(market.title);
        boostPrice.Text = market.price.count.ToString();
        boostIcon.SpriteName = market.GetSpriteName();
    }

    void OnClosePressed(bool isPressed)
    {
        if (isPressed)
            onCloseBtnClick?.Invoke();
    }

    void OnBuyClicked() => onBuyBtnClick?.Invoke();
}
