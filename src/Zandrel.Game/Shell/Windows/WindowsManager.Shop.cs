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

    // TODO: the daily bonus's window; it calls closeCallback with whether the bonus is still waiting to be taken.
    public void ShowDailyBonus(Action<bool>? closeCallback) { }

    // TODO: the window that sells one boost; it calls closeCallback when it closes, unless it sent the player to the bank.
    public void ShowBoostBuy(LevelLibItem levelLib, int boostId, Action? closeCallback) { }

    /// <summary>A campaign's offer in a window of its own; no screen of the game opens one yet.</summary>
    public void ShowIntegrationPopup(IntegrationWindowData windowData) =>
        Show<IntegrationOfferWindowController>(IntegrationOfferWindowController.TemplatePath)?.Load(windowData);

    public void ShowSupersaleOffer(Action? onClose) =>
        Show<SupersaleWindowController>(SupersaleWindowController.TemplatePath)?.Show(onClose);

    public void ShowOrvanneWindow(Action<bool> callback) =>
        Show<OrvanneWindowController>(OrvanneWindowController.TemplatePath)?.Load(callback);

    public void ShowOrvanneRewardWindow(Action? callback) =>
        Show<OrvanneRewardWindowController>(OrvanneRewardWindowController.TemplatePath)?.Load(callback);

    // TODO: the reward informer, which shows the items and the coins given and calls back when it closes; until it is
    // there, a message tells the coins.
    public void ShowRewardInformerWithMoney(List<BaseDropItem>? dropsItems, int moneyCount, Action? callback) =>
        ShowInfo(LocaleManager.instance.GetItem("integration-reward-title"), $"+{moneyCount}", callback);

    /// <summary>Offered only where ads can be bought off; the offer itself has no window yet, so this does nothing.</summary>
    public void ShowCancelAds() { }
}
