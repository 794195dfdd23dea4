namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// The bank, which runs the callback when it closes. Offline, or while the store is not ready, a message takes its
    /// place and runs the callback however it is closed, so that whoever sent the player here always gets them back.
    /// </summary>
    // TODO: the bank window itself, for when the store is ready.
    public void ShowBank(Action? onCloseCallback = null) =>
        ShowInfoByKeys("window-alert-title", "internet-alert", onCloseCallback);

    /// <summary>The daily bonus's window; it calls closeCallback with whether the bonus is still waiting to be taken.</summary>
    public void ShowDailyBonus(Action<bool>? closeCallback) =>
        Show<DailyBonusWindowController>(DailyBonusWindowController.TemplatePath)?.callback = closeCallback;

    /// <summary>Sells a boost from a level's start window; closeCallback runs when it closes, unless it sent the player to the bank.</summary>
    public void ShowBoostBuy(LevelLibItem levelLib, int boostId, Action? closeCallback) =>
        Show<BuyBoostWindowController>(WindowBoostBuyTemplate.Path)?.Load(levelLib, boostId, closeCallback);

    /// <summary>Sells a shop item, from its row's information button.</summary>
    public void ShowBoostBuy(MarketLibItem marketItem, Action? closeCallback) =>
        Show<BuyBoostWindowController>(WindowBoostBuyTemplate.Path)?.Load(marketItem, closeCallback);

    /// <summary>The timed special offer; callback hears whether the player dismissed it (true) or it ran out (false).</summary>
    public void ShowOffer(Action<bool>? callback) =>
        Show<WindowSpecialOfferController>(WindowSpecialOfferTemplate.Path)?.Load(callback);

    /// <inheritdoc cref="ShowOffer(Action{bool})"/>
    /// <param name="callbackTwo">Runs after the window has closed, however it went.</param>
    public void ShowOffer(Action<bool>? callback, Action? callbackTwo) =>
        Show<WindowSpecialOfferController>(WindowSpecialOfferTemplate.Path)?.Load(callback, callbackTwo);

    /// <summary>Offered only where ads can be bought off; the offer itself has no window yet, so this does nothing.</summary>
    public void ShowCancelAds() { }

    // TODO: the reward informer's window, which shows a reward already granted; until then the callback runs at once.
    public void ShowRewardInformer(List<BaseDropItem> dropsItems, Action? callback = null) => callback?.Invoke();

    // TODO: the reward informer's window with coins besides the items; until then the callback runs at once.
    public void ShowRewardInformerWithMoney(List<BaseDropItem> dropsItems, int moneyCount, Action? callback = null) =>
        callback?.Invoke();
}
