/*
 * Keeps the coin and life counters of a screen's top panel up to date and opens the windows behind
 * its buttons. OnCreate subscribes to the clicks and the player's data, and OnDestroy undoes both.
 * While lives are missing, UpdateLifeTime calls itself again every second.
 */
namespace Zandrel.Game;

/// <summary>The buttons and counters at the top of a scrolling screen. It shares a node with the screen's UI.</summary>
public sealed class ScenePanelController : Component
{
    const float LivesRefreshSeconds = 1;

    /// <summary>
    /// Label width and position for the two layouts: narrower while the lives button is shown,
    /// wider when full lives hide it.
    /// </summary>
    static readonly (float Width, Vector3 Position) LivesBesideButton = (70, new(100, 33, 0));
    static readonly (float Width, Vector3 Position) LivesAlone = (110, new(117, 33, 0));

    public required Node backButton;
    public required Node settingsButton;
    public required Node livesButton;
    public required Node bankButton;
    public required Label moneyCountLabel;
    public required Label lifesCountLabel;

    MarketUI? marketUI;

    (Node Button, Action Handler)[] Clicks =>
        [
            (backButton, OnBackClick),
            (bankButton, OnBankClick),
            (livesButton, OnLivesClick),
            (settingsButton, OnSettingsClick),
        ];

    public void OnBackClick() => Node.Get<ScrollableUI>().AnimateForExit();

    public void OnBankClick()
    {
        if (DeviceInfo.IsNetworkAvailable())
        {
            WindowsManager.instance.ShowBank();
            return;
        }
        var texts = LocaleManager.instance;
        WindowsManager.instance.ShowInfo(texts.GetItem("window-alert-title"), texts.GetItem("internet-alert"), null);
    }

    public void OnLivesClick() => WindowsManager.instance.ShowNoLives();

    public void OnSettingsClick()
    {
        marketUI = Stage.Find<MarketUI>();
        // The flag is cleared along with the save, so opening the settings again does not save
        // until something sets it anew.
        if (marketUI is { wasBought: true })
        {
            marketUI.wasBought = false;
            UserData.instance.Save(saveToCloud: true);
        }
        WindowsManager.instance.ShowSettings();
    }

    public void OnMoneyChange() => moneyCountLabel.Text = Digits.Grouped(UserData.instance.money.Coins);

    public void OnLifesChange()
    {
        var life = UserData.instance.life;
        // With 3 of 5 lives the text is "3[FEDE59]/5[-]", so the tags enclose the slash and the
        // maximum but not the current count.
        lifesCountLabel.Text = $"{life.count}[FEDE59]/{life.maxCount}[-]";
        UpdateLifeTime();
    }

    public void UpdateLifeTime()
    {
        var isFull = UserData.instance.life.isFull;
        livesButton.SetActive(!isFull);
        (lifesCountLabel.Width, lifesCountLabel.Node.Position) = isFull ? LivesAlone : LivesBesideButton;

        // The pending refresh is dropped first, because OnLifesChange also comes through here and
        // would otherwise start a second chain of timers. With full lives no new call is made, and
        // the refresh rests until the next life change.
        CancelCalls();
        if (!isFull)
            CallAfter(LivesRefreshSeconds, UpdateLifeTime);
    }

    protected override void OnCreate()
    {
        foreach (var (button, handler) in Clicks)
            PointerEvents.Of(button).Clicked += handler;
        UserData.instance.money.onMoneyChange += OnMoneyChange;
        UserData.instance.life.onLifesChange += OnLifesChange;
        // The events report only later changes, so the counters are filled once by hand.
        OnMoneyChange();
        OnLifesChange();
    }

    protected override void OnDestroy()
    {
        // Clicks builds new delegates on each read, yet removal works because delegates with the
        // same target and method compare as equal.
        foreach (var (button, handler) in Clicks)
            PointerEvents.Of(button).Clicked -= handler;
        UserData.instance.money.onMoneyChange -= OnMoneyChange;
        UserData.instance.life.onLifesChange -= OnLifesChange;
    }
}
