namespace Zandrel.Game;

/// <summary>
/// The player's coins on a window that sells them, such as the bank, which stands over the HUD's own counter: it
/// follows the wallet, so a pack bought shows in it at once.
/// </summary>
public sealed class CoinBalanceController : Component
{
    public required Label balance;

    static PlayerMoneyData Wallet => UserData.instance.money;

    void OnMoneyChange() => balance.Text = Digits.Grouped(Wallet.Coins);

    protected override void OnFirstFrame()
    {
        Wallet.onMoneyChange += OnMoneyChange;
        OnMoneyChange();
    }

    protected override void OnDestroy() => Wallet.onMoneyChange -= OnMoneyChange;
}
