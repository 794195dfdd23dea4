namespace Zandrel.Game;

/// <summary>The coin counter with its button: it follows the wallet as it changes, and a press opens the bank.</summary>
public sealed class MoneyPanelController : Component
{
    public required Button moneyBtn;
    public required Label moneyCountLabel;

    static PlayerMoneyData Wallet => UserData.instance.money;

    public void OnMoneyChange() => moneyCountLabel.Text = CoinCount();

    /// <summary>On the press down; offline the player hears why, and no bank opens.</summary>
    public void OnMoneyClick(bool isPressed)
    {
        if (isPressed)
            NetworkChecker.CheckConnection(() => WindowsManager.instance.ShowBank());
    }

    internal static string CoinCount() =>
        Wallet.GetCount(CurrencyLibrary.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnFirstFrame()
    {
        Wallet.onMoneyChange += OnMoneyChange;
        OnMoneyChange();
        moneyBtn.Pressed += OnMoneyClick;
    }

    protected override void OnDestroy()
    {
        Wallet.onMoneyChange -= OnMoneyChange;
        moneyBtn.Pressed -= OnMoneyClick;
    }
}

/// <summary>A coin label that shows the count once, as it was when it appeared.</summary>
public sealed class MoneyCountController : Component
{
    public required Label moneyCount;

    protected override void OnFirstFrame() => moneyCount.Text = MoneyPanelController.CoinCount();
}

public static class MoneyPanelTemplate
{
    /// <summary>A coin pill whose plus opens the bank.</summary>
    public static MoneyPanelController AddMoneyPanel(this Node parent)
    {
        var pill = parent.AddPill("coin");
        return pill.Node.Add(new MoneyPanelController { moneyBtn = pill.Plus!, moneyCountLabel = pill.Label });
    }
}
