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

    // TODO: the window that sells one boost; it calls closeCallback when it closes, unless it sent the player to the bank.
    public void ShowBoostBuy(LevelLibItem levelLib, int boostId, Action? closeCallback) { }

    /// <summary>Offered only where ads can be bought off; the offer itself has no window yet, so this does nothing.</summary>
    public void ShowCancelAds() { }

    // TODO: the reward informer's window, which shows a reward already granted; until then the callback runs at once.
    public void ShowRewardInformer(List<BaseDropItem> dropsItems, Action? callback = null) => callback?.Invoke();

    // TODO: the reward informer's window with coins besides the items; until then the callback runs at once.
    public void ShowRewardInformerWithMoney(List<BaseDropItem> dropsItems, int moneyCount, Action? callback = null) =>
        callback?.Invoke();
}
