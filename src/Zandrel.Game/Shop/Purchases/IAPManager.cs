namespace Zandrel.Game;

/// <summary>
/// The game's one door to the store. It starts the purchases of the windows that sell and tells them how each ended;
/// the window that started a purchase grants it. A purchase that no window granted, because it was delivered after a
/// restart or after its window went, is granted here from the pending record, once.
/// </summary>
public sealed partial class IAPManager : IStoreListener
{
    static IAPManager? _instance;

    public Action? OnInitSuccess;
    public Action? OnInitFail;

    bool _initializationActivated;
    bool _initialized;

    /// <summary>Store id of the purchase last started by <see cref="Buy(int?, string, EPaymentDropType)"/>.</summary>
    string _storeSpecificId = "";

    /// <summary>A purchase started in this run is waiting for the store's answer.</summary>
    bool _usualBuy;

    public static IAPManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new();
                _instance.InitializePurchasing(null, null);
            }
            return _instance;
        }
    }

    /// <summary>Raised once for each purchase that the store has settled.</summary>
    public event Action<PurchaseResult>? OnPurchaseProcessed;

    /// <summary>Raised after <see cref="OnPurchaseProcessed"/> for every delivered purchase.</summary>
    public event Action<StorePurchase>? OnPurchaseProcessCompleted;

    public bool IsInitialized => _initialized;

    static IStore Store => Service.Get<IStore>();

    static UserData User => UserData.instance;

    public void InitializePurchasing(Action? onSuccess, Action? onFail)
    {
        Log.Warning("Начинаю инициализацю покупок");
        OnInitSuccess = onSuccess;
        OnInitFail = onFail;
        if (_initializationActivated)
        {
            Log.Warning("IAPManager: initialization has already activated");
            return;
        }
        _initializationActivated = true;
        if (IsInitialized)
        {
            Log.Warning("IAPManager: Purchasig has already initialized");
            return;
        }
        Store.Initialize(ConfigurateProductsData(), this);
        Log.Warning("Заканчиваю инициализацию покупок");
    }

    /// <summary>
    /// Asks the store again after a failed start, keeping the callbacks of whoever asked last, so that a player who
    /// found the bank shut while offline finds it open once the connection is back.
    /// </summary>
    public void RetryInitialization()
    {
        if (!IsInitialized && !_initializationActivated)
            InitializePurchasing(OnInitSuccess, OnInitFail);
    }

    /// <summary>Every bank product is sold as a consumable, in catalog order.</summary>
    public static List<string> ConfigurateProductsData() => BankLibrary.instance.identifiers;

    /// <summary>The store's own product, once it has answered; null for one that it does not sell.</summary>
    public StoreProduct? GetProduct(string? storeIdentifier) =>
        IsInitialized && Store.Products.FirstOrDefault(item => item.Id == storeIdentifier) is { } item
            ? new(item.Id, item.LocalizedPrice, item.IsoCurrencyCode)
            : null;

    /// <summary>The form of <see cref="Buy(int?, string, EPaymentDropType)"/> that takes the bank id as text, or finds
    /// it by the store id when the text is not a number.</summary>
    public bool Buy(string bankItemId, string storeIdentifier, EPaymentDropType dropType) =>
        Buy(
            int.TryParse(bankItemId, out var id) ? id : BankLibrary.instance.GetByIdentifier(storeIdentifier)?.id,
            storeIdentifier,
            dropType
        );

    /// <summary>
    /// Starts a purchase and records it as pending, unless the store is not ready, the product is unknown, another
    /// purchase is under way or the record cannot be stored. Tells whether the purchase started: only then will an
    /// answer that is not restored come.
    /// </summary>
    public bool Buy(int? bankId, string storeSpecificId, EPaymentDropType dropType)
    {
        if (RefusalOf(bankId, storeSpecificId) is { } refusal)
        {
            Log.Info(refusal);
            return false;
        }
        var payment = new PendingPayment
        {
            BankId = bankId!.Value,
            StoreId = storeSpecificId,
            State = EPaymentState.Pending,
            DropType = dropType,
        };
        if (!RecordPending(payment))
            return false;
        _usualBuy = true;
        _storeSpecificId = storeSpecificId;
        WindowsManager.instance.ShowLoading();
        Log.Info("IAPManager: Purchasing product asychronously: '" + storeSpecificId + "'");
        Store.Purchase(storeSpecificId);
        return true;
    }

    /// <summary>
    /// Records the purchase as pending before the store is asked. A kept profile that cannot store the record, as on a
    /// full disk, starts no purchase: a later start could not tell its delivery from one already granted. The older
    /// record stays in its place.
    /// </summary>
    static bool RecordPending(PendingPayment payment)
    {
        var older = User.pendingPayment;
        if (User.SetPendingPayment(payment))
            return true;
        Log.Warning("IAPManager: BuyProductID FAIL. The purchase could not be recorded.");
        User.SetPendingPayment(older);
        return false;
    }

    string? RefusalOf(int? bankId, string storeSpecificId)
    {
        if (!IsInitialized)
            return "IAPManager: BuyProductID FAIL. Not initialized.";
        if (bankId is null)
            return "IAPManager: BuyProductID FAIL. set bankId, before call Buy func.";
        if (Store.Products.FirstOrDefault(item => item.Id == storeSpecificId) is not { IsAvailableToPurchase: true })
            return "IAPManager: BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase";
        // Two at once would leave one of them without its window.
        return _usualBuy ? "IAPManager: BuyProductID FAIL. Another purchase is under way." : null;
    }

    /// <summary>
    /// Grants a purchase that the caller started and heard succeed: what <paramref name="grant"/> gives, the payment
    /// statistics when <paramref name="countsAsPayment"/> and the store knows the product, and the end of its pending
    /// record, all in one save, so that no kill can leave the goods granted and the record still owed. That save keeps
    /// the profile even before the first win, as it holds what was paid for.
    /// </summary>
    public void GrantPurchase(string storeIdentifier, Action grant, bool countsAsPayment = true)
    {
        grant();
        User.KeepForPurchase();
        if (countsAsPayment && GetProduct(storeIdentifier) is { } product)
        {
            User.PaymentsAmount += product.RoundedPrice;
            User.PaymentsCount++;
            Log.Info(
                FormattableString.Invariant(
                    $"Purchased: prId = {product.Identifier}, price = {product.LocalizedPrice}, currency = {product.IsoCurrencyCode}"
                )
            );
        }
        if (User.pendingPayment.StoreId == storeIdentifier)
            User.pendingPayment = new();
        User.Save(saveToCloud: true);
    }

    /// <summary>Tells the listeners how a purchase ended; one that fails is logged and the others still hear.</summary>
    public void ReportPurchase(PurchaseResult result)
    {
        foreach (var listener in OnPurchaseProcessed?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<PurchaseResult>)listener)(result);
            }
            catch (Exception exception)
            {
                Log.Error($"IAPManager: a purchase listener failed: {exception.Message}");
            }
        }
    }
}
