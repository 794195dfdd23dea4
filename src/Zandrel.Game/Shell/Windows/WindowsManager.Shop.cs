namespace Zandrel.Game;

public sealed partial class WindowsManager
{
    /// <summary>
    /// The bank, which runs the callback when it closes. Offline, or while the store is not ready, a message takes its
    /// place and runs the callback however it is closed, so that whoever sent the player here always gets them back.
    /// </summary>
    public void ShowBank(Action? onCloseCallback = null)
    {
        if (DeviceInfo.IsNetworkAvailable() && IAPManager.Instance.IsInitialized)
            Show<WindowBankController>(WindowBankTemplate.WindowPath)?.Load(onCloseCallback);
        else
        {
            ShowInfoByKeys("window-alert-title", "internet-alert", onCloseCallback);
            IAPManager.Instance.RetryInitialization();
        }
    }

    /// <summary>What a reward gave; the callback runs once, when the informer has gone.</summary>
    public void ShowRewardInformer(IReadOnlyList<BaseDropItem?>? dropsItems, Action? callback = null) =>
        ShowRewardInformerWithMoney(dropsItems, 0, callback);

    /// <summary>The same, with coins shown beside the items: with the first coin item when there is one.</summary>
    public void ShowRewardInformerWithMoney(
        IReadOnlyList<BaseDropItem?>? dropsItems,
        int moneyCount,
        Action? callback = null
    ) => Show<RewardInformerController>(WindowRewardInformerTemplate.Path)?.Load(dropsItems, callback, moneyCount);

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
    /// <param name="callback2">Runs after the window has closed, however it went.</param>
    public void ShowOffer(Action<bool>? callback, Action? callback2) =>
        Show<WindowSpecialOfferController>(WindowSpecialOfferTemplate.Path)?.Load(callback, callback2);

    /// <summary>A campaign's offer in a window of its own, which nothing opens: the map brings the campaigns.</summary>
    public void ShowIntegrationPopup(IntegrationWindowData windowData) =>
        Show<IntegrationOfferWindowController>(IntegrationOfferWindowController.TemplatePath)?.Load(windowData);

    public void ShowSupersaleOffer(Action? onClose) =>
        Show<SupersaleWindowController>(SupersaleWindowController.TemplatePath)?.Show(onClose);

    public void ShowOrvanneWindow(Action<bool> callback) =>
        Show<OrvanneWindowController>(OrvanneWindowController.TemplatePath)?.Load(callback);

    public void ShowOrvanneRewardWindow(Action? callback) =>
        Show<OrvanneRewardWindowController>(OrvanneRewardWindowController.TemplatePath)?.Load(callback);

    /// <summary>The cancel-ads button's click, which opens nothing: no build of the game has that offer's window.</summary>
    public void ShowCancelAds() { }
}
