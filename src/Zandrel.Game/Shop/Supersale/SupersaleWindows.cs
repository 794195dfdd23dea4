/*
 * Holds the partner-app offer from the map's button to the coins. The button asks WindowsManager
 * for the window and passes a callback; the window's Show picks the store or the reward action by
 * whether the app is installed. Every way out goes through CloseWithCallback, whose callback makes
 * the button check availability again and hide if the offer is off. The template builds the nodes
 * and wires them into the window's controller, and SupersaleManager holds the reward and the flag
 * that it was given.
 */
namespace Zandrel.Game;

/// <summary>
/// The partner-app offer: the way to the app's store page until the app is installed, and then the button that takes
/// the coins.
/// </summary>
public sealed class SupersaleWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowSupersaleOffer";
    /// <summary>
    /// Replaced in the localised texts by the reward: with a RewardValue of 50, "{count}" becomes
    /// "50".
    /// </summary>
    public const string MONEY_TEMPLATE = "{count}";

    public required Label titleLabel;
    public required Label descriptionLabel;
    public required Label moneyCountOnButtonLabel;
    public Button? closeButton;
    public Button? rewardButton;
    public Button? playStoreButton;
    public Button? appStoreButton;
    public Action? onClose;

    static SupersaleManager Offer => SupersaleManager.Instance;

    static LocaleManager Texts => LocaleManager.instance;

    /// <summary>
    /// The reward and the installed check are read once here, so an app installed while the window
    /// is open does not switch its buttons. A second call would subscribe the handlers twice.
    /// </summary>
    public void Show(Action? onClose)
    {
        this.onClose = onClose;
        var reward = Offer.RewardValue.ToString();
        descriptionLabel.Text = Texts.GetItem("supersale_conditions_text").Replace(MONEY_TEMPLATE, reward);
        moneyCountOnButtonLabel.Text = reward;
        var isInstalled = DeviceInfo.IsAppInstalled(Offer.appParameter);
        titleLabel.Text = isInstalled
            ? Texts.GetItem("supersale_window_title")
            : Texts.GetItem("supersale_offer_text").Replace(MONEY_TEMPLATE, reward);
        playStoreButton?.Node.SetActive(!isInstalled);
        rewardButton?.Node.SetActive(isInstalled);
        closeButton?.Clicked += OnCloseClick;
        rewardButton?.Clicked += OnRewardClick;
        playStoreButton?.Clicked += OnStoreClick;
        appStoreButton?.Clicked += OnStoreClick;
        Open();
    }

    public void OnCloseClick() => CloseWithCallback();

    public void OnRewardClick()
    {
        // A click that arrives while the window is closing must not start the action.
        if (IsClosing)
            return;
        // Sets the given flag before the callback, so the map button's check answers false and the
        // button hides.
        Offer.GiveReward();
        CloseWithCallback();
    }

    public void OnStoreClick()
    {
        if (IsClosing)
            return;
        App.OpenUrl(Offer.AppUrl);
        // The window closes without paying; the reward button appears when the offer is opened
        // again with the app installed.
        CloseWithCallback();
    }

    /// <summary>Back is the close button: the map hears of it and checks whether its button stays.</summary>
    public override void OnBack() => CloseWithCallback();

    void CloseWithCallback()
    {
        if (IsClosing)
            return;
        // The opener is told before the window starts to close.
        onClose?.Invoke();
        Close();
    }
}

/// <summary>The map's button of the partner-app offer, with the coins it brings.</summary>
public sealed class SupersaleButtonController : Component
{
    public Button? button;
    public required Label countLabel;

    protected override void OnFirstFrame()
    {
        countLabel.Text = SupersaleManager.Instance.RewardValue.ToString();
        button?.Clicked += OnClick;
    }

    /// <summary>
    /// Without a known country the check gives no answer, and the button stays as it was.
    /// </summary>
    void OnClick() =>
        WindowsManager.instance.ShowSupersaleOffer(() =>
            SupersaleManager.Instance.CheckSupersaleAvailability(isOn =>
            {
                // The callback can outlast the button's node, which must be alive to be switched
                // off.
                if (!isOn && Node.IsAlive())
                    Node.SetActive(false);
            })
        );
}

static class SupersaleWindowTemplate
{
    const float Width = 600;
    const float Height = 520;

    [Template(SupersaleWindowController.TemplatePath)]
    static Node Build()
    {
        // No title key is given, because Show chooses the title by whether the app is installed.
        var window = Kit.Window(null, Width, Height);
        var body = window.Body;
        var well = body.AddWell(Width - 96, 200).At(0, 96);
        well.AddIcon("supersale_logo", 168, IntegrationArt.Atlas).At(-112, 0);
        well.AddIcon("coin", 96).At(120, 0);
        var description = body.AddText("", TextStyle.Body, Width - 96, 112).At(0, -84);
        var store = body.AddButton("supersale_store_button", Hue.Blue, 320)
            .WithIcon("glyph-shop")
            .Named("StoreButton")
            .At(0, window.ButtonY);
        // Sits exactly where the store button does; Show activates one and hides the other. Its
        // price label receives the reward's amount.
        var reward = body.AddButton("supersale_reward_button", width: 320)
            .WithPrice(out var money)
            .Named("RewardButton")
            .At(0, window.ButtonY);
        window.Root.Add(
            new SupersaleWindowController
            {
                titleLabel = window.Title,
                descriptionLabel = description,
                moneyCountOnButtonLabel = money,
                closeButton = window.AddCloseButton(),
                rewardButton = reward,
                playStoreButton = store,
            }
        );
        return window.Root;
    }
}
