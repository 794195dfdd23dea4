namespace Zandrel.Game;

/// <summary>
/// The special offer's window: a coin pack at a discount, sold through the store, for as long as the offer is on
/// show. However it goes (closed, Back, bought, timed out) it closes once and calls back once.
/// </summary>
public sealed class WindowSpecialOfferController : WindowController
{
    public required Button _closeBtn;
    public required Button _buyBtn;
    public required Label _currentBows;
    public required Label _fakeBow;
    public required Label _buyBtnLabel;
    public required Label _saleLabel;
    public required UiSprite _picture;

    /// <summary>Told true when the player dismissed the offer, false when it ran out; not told after a purchase.</summary>
    public Action<bool>? _callback;

    /// <summary>Runs after the window has closed, by any path.</summary>
    public Action? _callbackTwo;
    public BankLibItem? _specialOffer;

    /// <summary>The store id of the purchase that this window started; the window grants only that one.</summary>
    string? startedPurchase;

    bool isFinished;

    public void Load(Action<bool>? callback) => _callback = callback;

    public void Load(Action<bool>? callback, Action? callbackTwo) =>
        (_callback, _callbackTwo) = (callback, callbackTwo);

    public override void OnBack() => OnCloseClick();

    public void OnCloseClick()
    {
        Step("OnCloseClick {0}", _specialOffer?.identifier);
        Finish(dismissed: true);
    }

    public void OnBuyClick()
    {
        if (_specialOffer is null || isFinished)
            return;
        var storeId = _specialOffer.identifier;
        if (!DeviceInfo.IsNetworkAvailable())
        {
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
            return;
        }
        var bankId = BankLibrary.instance.GetByIdentifier(storeId)?.id.ToString() ?? "";
        Log.Info("BANK ITEM ID: " + storeId);
        startedPurchase = IAPManager.Instance.Buy(bankId, storeId, EPaymentDropType.SpecialOffer) ? storeId : null;
    }

    public void OnProductPurchaseRequestDone(PurchaseResult result)
    {
        Step($"OnProductPurchaseRequestDone {{0}} result {result.Outcome}", result.StoreIdentifier);
        if (startedPurchase is null || result.Restored || result.StoreIdentifier != startedPurchase || isFinished)
            return;
        startedPurchase = null;
        switch (result.Outcome)
        {
            case PurchaseOutcome.Succeeded:
                Log.Info("Purchase success");
                OnPurchaseSuccesful(result.StoreIdentifier);
                break;
            case PurchaseOutcome.Cancelled:
                Log.Info("Purchase canceled");
                Log.Info("purchase canceled. ");
                Finish(dismissed: true);
                break;
            default:
                Log.Info("Purchase failed");
                Step("OnPurchaseFail {0}", result.StoreIdentifier);
                Log.Info("purchase failed. message: " + result.StoreIdentifier);
                Finish(dismissed: true);
                break;
        }
    }

    /// <summary>
    /// Grants the coins. The offer rests from now on; the state change that this makes must not also close the window
    /// as a time-out, so the window is marked finished first. The button stays hidden: the offer is resting.
    /// </summary>
    public void OnPurchaseSuccesful(string storeId)
    {
        Step("OnPurchaseSuccesful {0}", storeId);
        isFinished = true;
        SaleManager.Instance.ChangeOfferState(SpecialOfferState.hideAfterAccept, restore: false);
        var amount = BankLibrary.instance.GetByIdentifier(storeId)?.amount ?? 0;
        IAPManager.Instance.GrantPurchase(
            storeId,
            () => UserData.instance.money.AddCount(CurrencyLibrary.Coins, amount),
            countsAsPayment: false
        );
        Log.Info("Add bows: " + amount);
        CloseOnce(callback: null);
    }

    public void OnSpecialOfferTimeout()
    {
        Step("OnSpecialOfferTimeout", null);
        if (!SaleManager.NeedShow)
            Finish(dismissed: false);
    }

    public void SetProduct(string storeId)
    {
        Step("SetProduct {0}", storeId);
        if (IAPManager.Instance.GetProduct(storeId) is not { } product || _specialOffer is null)
        {
            Log.Warning("Product is null!");
            Finish(dismissed: true);
            return;
        }
        _currentBows.Text = _specialOffer.amount.ToString();
        _fakeBow.Text = _specialOffer.fakePrice.ToString();
        _buyBtnLabel.Text = product.ShownPrice;
        _picture.SpriteName = storeId + "_300x300";
    }

    protected override void OnEnable() => SaleManager.Instance.onOfferStateChange += OnSpecialOfferTimeout;

    protected override void OnDisable() => SaleManager.Instance.onOfferStateChange -= OnSpecialOfferTimeout;

    protected override void OnFirstFrame()
    {
        _saleLabel.Text = LocaleManager.instance.GetItem("special-offer-discount");
        DebugLogger.StartTracking(DebugLogger.StockZone);
        var segment = TargetLibrary.instance.FindTargetId();
        if (segment == 0)
        {
            // Nobody to sell to: the window goes without ever showing, and its opener hears of it.
            Finish(dismissed: true);
            return;
        }
        base.OnFirstFrame();
        showHider = true;
        IAPManager.Instance.OnPurchaseProcessed += OnProductPurchaseRequestDone;
        _closeBtn.Clicked += OnCloseClick;
        _buyBtn.Clicked += OnBuyClick;
        _specialOffer = BankLibrary.instance.items.Find(product => product.targetId == segment);
        SetProduct(_specialOffer?.identifier ?? "");
        StartTask(OpenAfterTwoFrames());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IAPManager.Instance.OnPurchaseProcessed -= OnProductPurchaseRequestDone;
        DebugLogger.FinishTracking(DebugLogger.StockZone);
    }

    IEnumerator<Wait> OpenAfterTwoFrames()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!isFinished)
            Open(needHide: true);
    }

    /// <summary>Every way out but a purchase: the first one wins, and any later one does nothing.</summary>
    void Finish(bool dismissed)
    {
        if (isFinished)
            return;
        isFinished = true;
        CloseOnce(() => _callback?.Invoke(dismissed));
    }

    void CloseOnce(Action? callback)
    {
        callback?.Invoke();
        Close(false, true);
        var after = _callbackTwo;
        _callbackTwo = null;
        after?.Invoke();
    }

    static void Step(string format, string? storeId) =>
        DebugLogger.StepTracking(DebugLogger.StockZone, string.Format(format, storeId));
}
