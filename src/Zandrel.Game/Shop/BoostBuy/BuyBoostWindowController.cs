namespace Zandrel.Game;

/// <summary>
/// Sells one shop item for coins: a boost, a buff or a pack. Whoever opened it hears back once, after it has closed,
/// unless the player was short of coins and went on to the bank.
/// </summary>
public sealed class BuyBoostWindowController : OrientableWindowController
{
    public required BuyBoostWindowView landscapeView;
    public required BuyBoostWindowView portraitView;

    /// <summary>The level whose start window opened this one; none when it came from the shop.</summary>
    public LevelLibItem? levelLibItem;
    public BoostLibItem? boostLib;

    /// <summary>What the buy button sells.</summary>
    public MarketLibItem? marketLib;
    public Action? closeCallback;

    static UserData User => UserData.instance;

    BuyBoostWindowView[] Views => [landscapeView, portraitView];

    public void Load(LevelLibItem levelLib, int boostID, Action? closeCallback)
    {
        (this.closeCallback, levelLibItem) = (closeCallback, levelLib);
        boostLib = BoostLibrary.instance.GetItem(boostID);
        marketLib = MarketLibrary.instance.GetItemByBoost(boostID);
        if (boostLib is not null)
            ShowBoost(boostLib);
    }

    /// <summary>
    /// A single boost is sold by the item that is offered for it everywhere, which need not be the shop's row that was
    /// pressed; a buff or a pack is sold as it is.
    /// </summary>
    public void Load(MarketLibItem marketItem, Action? closeCallback)
    {
        this.closeCallback = closeCallback;
        if (marketItem.drops.GetBoostItems() is [var only] && BoostLibrary.instance.GetItem(only.libItem) is { } boost)
        {
            boostLib = boost;
            marketLib = MarketLibrary.instance.GetItemByBoost(boost.id);
            ShowBoost(boost);
            return;
        }
        marketLib = marketItem;
        foreach (var view in Views)
        {
            if (marketItem.drops.GetBuffItems().Count > 0)
                view.SetBuff(marketItem);
            else
                view.SetBoost(marketItem);
        }
    }

    public void OnBuyClick()
    {
        if (marketLib is null)
        {
            Log.Warning("marketLib is null!");
            return;
        }
        if (User.money.TestCovers(marketLib.price))
            Sell(marketLib);
        else
            SendToBank();
    }

    public void OnCloseClick() => Close(false, true);

    public override void OnClosed()
    {
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        base.OnClosed();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var view in Views)
            (view.onCloseBtnClick, view.onBuyBtnClick) = (OnCloseClick, OnBuyClick);
        Open(true);
    }

    void ShowBoost(BoostLibItem boost)
    {
        foreach (var view in Views)
            view.SetBoost(boost, marketLib);
    }

    void Sell(MarketLibItem item)
    {
        User.money.SubtractMoney(item.price);
        User.ApplyDrops(item.drops);
        if (levelLibItem is not null)
            LogTable.AddTransactionBuy(levelLibItem.id, LogTable.TransactionType.BOOST, item.id, item.price.count);
        WindowsManager.instance.ShowPopup(LocaleManager.instance.GetItem("buy-complete"));
        Close(false, true);
    }

    /// <summary>The caller is not called back: the player has gone on to the bank, or been told why not.</summary>
    void SendToBank()
    {
        closeCallback = null;
        Close(false, true);
        MarketWindowItemController.SendToBank();
    }
}
