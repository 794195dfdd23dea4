/*
 * Runs the offer's window in one of two modes, chosen in Show by whether the partner's app is on
 * the device: a store button that opens its page, or a reward button that pays the coins. The
 * reward, app id and store address come from SupersaleManager, which also keeps the reward from
 * being paid twice. The close button, Back and both actions end in CloseWithCallback, which tells
 * the opener and then closes.
 */
namespace Zandrel.Game;

/// <summary>
/// The partner-app offer: the way to the app's store page until the app is installed, and then the button that takes
/// the coins.
/// </summary>
public sealed class SupersaleWindowController : WindowController
{
    public const string TemplatePath = "Windows/WindowSupersaleOffer";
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
    /// Fills and opens the window; call it once per window, since each call subscribes the click
    /// handlers again.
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
        if (IsClosing)
            return;
        // Paid before the callback runs, so an opener that checks availability there already sees
        // the reward as given.
        Offer.GiveReward();
        CloseWithCallback();
    }

    public void OnStoreClick()
    {
        if (IsClosing)
            return;
        App.OpenUrl(Offer.AppUrl);
        CloseWithCallback();
    }

    /// <summary>Back is the close button: the map hears of it and checks whether its button stays.</summary>
    public override void OnBack() => CloseWithCallback();

    void CloseWithCallback()
    {
        // Only the first way out reports to the opener; a later click or Back during closing does
        // nothing.
        if (IsClosing)
            return;
        onClose?.Invoke();
        Close();
    }
}
