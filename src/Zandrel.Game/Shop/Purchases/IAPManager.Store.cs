namespace Zandrel.Game;

/// <summary>The store's answers.</summary>
public sealed partial class IAPManager
{
    const string RestoredTitleFallback = "Purchase restored";
    const string RestoredTextFallback = "Your purchase has been recovered successfully";
    const string AdFreeIdentifier = "adfree";

    public void OnInitialized()
    {
        Log.Warning("Инициилизировано!");
        Log.Warning("IAPManager: initialized");
        _initialized = true;
        _initializationActivated = false;
        OnInitSuccess?.Invoke();
    }

    public void OnInitializeFailed(StoreInitFailure error, string message)
    {
        Log.Warning("Неудача при инициализации");
        Log.Warning(
            $"IAPManager: OnInitializeFailed InitializationFailureReason: error = {error} , message = {message}"
        );
        _initializationActivated = false;
        OnInitFail?.Invoke();
    }

    public void ProcessPurchase(StorePurchase purchase)
    {
        Log.Info("IAPManager: ProcessPurchase: PASS");
        Log.Info($"IAPManager: ProcessPurchase: PASS. Product storeSpecificId: '{purchase.ProductId}'");
        Log.Info($"IAPManager: ProcessPurchase: PASS. Product transactionID: '{purchase.TransactionId}'");
        var storeId = DeliveredId(purchase);
        var restored = !(_usualBuy && storeId == _storeSpecificId);
        ReportPurchase(new(storeId, PurchaseOutcome.Succeeded) { Restored = restored });
        RaiseProcessCompleted(purchase);

        // A window that granted it has emptied the record; otherwise the record pays, whether the purchase was
        // restored or its window went away meanwhile.
        if (storeId.Length > 0 && User.pendingPayment.StoreId == storeId)
        {
            User.pendingPayment.State = EPaymentState.Success;
            TryGivePendingPurchase();
        }
        else if (restored && !User.IsKept)
            TryGiveUnrecordedPurchase(storeId);
        if (!restored)
            EndPurchase();
        ConfirmOnceStored(purchase);
    }

    /// <summary>
    /// Tells the store that a purchase arrived only once the profile that holds its grant is on the device. When it
    /// cannot be written, as on a full disk, the store goes on owing the purchase: a later start that finds the older
    /// copy grants it from there, and one that finds this grant stored by a later save only confirms it.
    /// </summary>
    void ConfirmOnceStored(StorePurchase purchase)
    {
        if (UserDataManager.IsOnDisk())
            Store.ConfirmPurchase(purchase);
        else
            Log.Warning($"IAPManager: the grant of '{purchase.ProductId}' is not stored, so the store still owes it");
    }

    public void OnPurchaseFailed(StoreItem product, StorePurchaseFailure failureReason)
    {
        Log.Info(
            $"IAPManager: OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {failureReason}"
        );
        WindowsManager.instance.HideLoading();
        WindowsManager.instance.ShowInfoByKeys("window-error-title", "purchase-failed-alert");
        var outcome =
            failureReason == StorePurchaseFailure.UserCancelled ? PurchaseOutcome.Cancelled : PurchaseOutcome.Failed;
        ReportPurchase(new(product.Id, outcome, failureReason.ToString()));
        if (BankLibrary.instance.GetByIdentifier(product.Id) is { } item)
            User.ClearPendingPayment(item.id);
        if (_usualBuy && product.Id == _storeSpecificId)
            EndPurchase();
    }

    /// <summary>Grants the pending record, when it has been paid for, and clears it in the same save.</summary>
    public void TryGivePendingPurchase()
    {
        var payment = User.pendingPayment;
        if (payment is not { StoreId.Length: > 0, State: EPaymentState.Success })
            return;
        if (BankLibrary.instance.GetItem(payment.BankId) is not { } item)
            return;
        Log.Info($"TryGivePendingPurchase bankId={payment.BankId} dropType={payment.DropType} ");

        GrantRestored(payment.StoreId, payment.DropType, item);
    }

    /// <summary>
    /// Grants a restored purchase that no record names, when the profile has never been kept. A new player's record is
    /// not stored before the first win, so a run killed after the payment and before the grant leaves none; and nothing
    /// kept can have granted the purchase, as its grant would have kept the profile. It grants what the product's
    /// window would.
    /// </summary>
    void TryGiveUnrecordedPurchase(string storeId)
    {
        if (BankLibrary.instance.GetByIdentifier(storeId) is not { } item)
            return;
        var dropType = DropTypeOf(item);
        Log.Info($"TryGiveUnrecordedPurchase storeId={storeId} dropType={dropType}");
        GrantRestored(storeId, dropType, item);
    }

    /// <summary>
    /// Grants a purchase that no window of this run granted, as its window would have, and tells the player that it was
    /// restored. A kind that this version does not know grants nothing, but is paid for and so ends all the same.
    /// </summary>
    void GrantRestored(string storeId, EPaymentDropType dropType, BankLibItem item)
    {
        GrantPurchase(
            storeId,
            () => GrantDrop(dropType, item),
            countsAsPayment: dropType is EPaymentDropType.Money or EPaymentDropType.Lifes or EPaymentDropType.CancelAds
        );
        ShowRestoredMessage();
    }

    /// <summary>What a product grants: a special offer is one made for a segment, and the rest are named.</summary>
    static EPaymentDropType DropTypeOf(BankLibItem item) =>
        item.targetId != 0 ? EPaymentDropType.SpecialOffer
        : item.identifier == BankLibrary.instance.GetInfiniteIdentifier() ? EPaymentDropType.Lifes
        : item.identifier == AdFreeIdentifier ? EPaymentDropType.CancelAds
        : EPaymentDropType.Money;

    static void GrantDrop(EPaymentDropType dropType, BankLibItem item)
    {
        switch (dropType)
        {
            case EPaymentDropType.Money:
                User.money.AddCoins(item.amount);
                break;
            case EPaymentDropType.SpecialOffer:
                SaleManager.Instance.ChangeOfferState(SpecialOfferState.hideAfterAccept, restore: false);
                User.money.AddCoins(item.amount);
                break;
            case EPaymentDropType.CancelAds:
                User.ApplyDrops(item.drops);
                AdvertisementManager.Instance.UpdateAdsStatus(AdvertisementManager.AdsStatus.NoInterstitional);
                AdvertisementManager.Instance.UpdateCancelAdsBtn();
                break;
            case EPaymentDropType.Lifes:
                User.ApplyDrops(item.drops);
                break;
        }
    }

    static void ShowRestoredMessage()
    {
        var locale = LocaleManager.instance;
        var title = locale.GetItem("restore-purchase-title");
        var text = locale.GetItem("restore-purchase-description");
        WindowsManager.instance.ShowInfo(
            string.IsNullOrEmpty(title) ? RestoredTitleFallback : title,
            string.IsNullOrEmpty(text) ? RestoredTextFallback : text
        );
    }

    string DeliveredId(StorePurchase purchase)
    {
        if (purchase.ProductId.Length > 0)
            return purchase.ProductId;
        if (_usualBuy)
            return _storeSpecificId;
        Log.Error("IAPManager: ProcessPurchase: the delivery names no product");
        return "";
    }

    void RaiseProcessCompleted(StorePurchase purchase)
    {
        try
        {
            OnPurchaseProcessCompleted?.Invoke(purchase);
        }
        catch (Exception exception)
        {
            Log.Error($"IAPManager: ProcessPurchase: {exception.Message}");
        }
    }

    void EndPurchase()
    {
        WindowsManager.instance.HideLoading();
        _usualBuy = false;
    }
}
