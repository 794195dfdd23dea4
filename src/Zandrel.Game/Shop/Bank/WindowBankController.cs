using System.Text.RegularExpressions;

namespace Zandrel.Game;

/// <summary>
/// The bank, where the player buys coin packs from the store and, while videos can be shown here to one who has never
/// paid, watches a video for free coins once per cool-down. It grants only the purchase that it started itself.
/// </summary>
public sealed partial class WindowBankController : OrientableWindowController
{
    const string Flow = "Bank";

    // The countdown stands out; the invitation to watch has a long word to fit.
    const float CountdownFontSize = 32;
    const float InvitationFontSize = 25;

    /// <summary>Products that the bank never lists: the hour of lives and the freedom from ads are sold elsewhere.</summary>
    static readonly string[] Unlisted = ["infinite_1hour", "infinite_1_hour", "adfree"];

    public required WindowBankView viewLandscape;
    public required WindowBankView viewPortrait;
    public Action? onCloseCallback;
    public bool canWatchVideo;
    public bool hasMediator;

    /// <summary>The countdown's clock, in local seconds since 1970.</summary>
    int _time;
    EAdType _lastAdType;

    /// <summary>The store id of the purchase that this window started and is waiting for; empty when none.</summary>
    string _startedStoreId = "";
    bool _isCountdownRunning;

    [GeneratedRegex(@"[^\d]+")]
    private static partial Regex rxNonDigits { get; }

    WindowBankView[] Views => [viewLandscape, viewPortrait];

    static UserData User => UserData.instance;

    public void Load(Action? onCloseCallback)
    {
        DebugLogger.StepTracking(Flow, "Load");
        this.onCloseCallback = onCloseCallback;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        DebugLogger.StartTracking(Flow);
        _lastAdType = AdvertisementManager.Instance.CanShowAds(EAdsPlace.Bank);
        hasMediator = _lastAdType != EAdType.None;
        Log.Info($"Bank: hasMediator = {hasMediator}; paid = {User.paid}");
        SetViewController();
        foreach (var view in Views)
        {
            view.closeBtn.Clicked += OnCloseClick;
            view.freeBtn.Clicked += OnFreeClick;
        }
        StartCooldown();
        IAPManager.Instance.OnPurchaseProcessed += OnProductPurchaseRequestDone;
        CreateWindowItems();
        Open();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DebugLogger.FinishTracking(Flow);
        IAPManager.Instance.OnPurchaseProcessed -= OnProductPurchaseRequestDone;
    }

    public override void OnClosed()
    {
        onCloseCallback?.Invoke();
        if (GlobalSceneManager.instance.IsLevelScene())
            PlayPanel.instance?.Resume();
    }

    /// <summary>The store ids of the listed packs, by the number in each id: the smallest pack first.</summary>
    public static List<string> GetSortedStoreSpecificIdsList()
    {
        var ids = BankLibrary.instance.identifiers;
        foreach (var unlisted in Unlisted)
            ids.Remove(unlisted);
        return [.. ids.OrderBy(CleanStringOfNonDigits)];
    }

    static int CleanStringOfNonDigits(string id) =>
        int.TryParse(rxNonDigits.Replace(id, ""), System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    /// <summary>Special offers, and store ids that no bank product has, are never listed.</summary>
    static IEnumerable<WindowBankItem> ListedItems()
    {
        foreach (var id in GetSortedStoreSpecificIdsList())
        {
            if (BankLibrary.instance.GetByIdentifier(id) is not { targetId: 0 } product)
                continue;
            var price = IAPManager.Instance.GetProduct(id)?.ShownPrice ?? "";
            yield return new(product.amount, price, id, product.fakeAmount, product.bestOffer, product.bestSale);
        }
    }

    void CreateWindowItems() => VisualizeWindowItems(ListedItems());

    /// <summary>A row for each item in the landscape view and then in the portrait one, both buying it.</summary>
    void VisualizeWindowItems(IEnumerable<WindowBankItem> items)
    {
        foreach (var item in items)
        {
            foreach (var view in Views)
            {
                var row = view.AddItem(item);
                row.buyButton.Clicked += () => OnBankItemClick(row);
                row.icon.Node.Add<Button>().Clicked += () => OnBankItemClick(row);
            }
        }
    }

    /// <summary>The sign-in panel's handler; no bank of this build shows that panel.</summary>
    public void OnAuthPanelClick(Button btn) => WindowsManager.instance.ShowAuthorize(null, null, null);

    public void OnBankItemClick(WindowBankItemController row)
    {
        var storeId = row.identifier;
        var bankId = BankLibrary.instance.GetByIdentifier(storeId)?.id;
        Log.Info($"OnBankItemClick bankId={bankId ?? 0} StoreId={storeId}");
        if (!DeviceInfo.IsNetworkAvailable())
        {
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
            return;
        }
        if (IAPManager.Instance.Buy(bankId, storeId, EPaymentDropType.Money))
            _startedStoreId = storeId;
    }

    /// <summary>Grants a success only when it answers this window's own purchase: any other is someone else's.</summary>
    public void OnProductPurchaseRequestDone(PurchaseResult result)
    {
        var storeId = result.StoreIdentifier;
        DebugLogger.StepTracking(Flow, $"OnProductPurchaseRequestDone {storeId} result {result.Outcome}");
        if (result.Restored || storeId.Length == 0 || storeId != _startedStoreId)
            return;
        _startedStoreId = "";
        switch (result.Outcome)
        {
            case PurchaseOutcome.Succeeded:
                OnPurchaseSuccesful(storeId);
                break;
            case PurchaseOutcome.Cancelled:
                Log.Info("purchase cancel ");
                DebugLogger.StepTracking(Flow, $"OnPurchaseCancel {storeId}");
                break;
            default:
                Log.Info("purchase failed. message: " + storeId);
                DebugLogger.StepTracking(Flow, $"OnPurchaseFail {storeId}");
                break;
        }
    }

    void OnPurchaseSuccesful(string storeId)
    {
        DebugLogger.StepTracking(Flow, $"OnPurchaseSuccesful {storeId}");
        if (BankLibrary.instance.GetByIdentifier(storeId) is not { } product)
            return;
        IAPManager.Instance.GrantPurchase(storeId, () => User.money.AddCoins(product.amount));
    }

    void OnCloseClick() => Close(false, true);
}
