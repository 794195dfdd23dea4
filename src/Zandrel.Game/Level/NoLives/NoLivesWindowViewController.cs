namespace Zandrel.Game;

/// <summary>The offer of an hour without counting lives, sold by the store; one for each layout of the window.</summary>
public sealed class NoLivesWindowViewController : Component
{
    public required Button button;
    public required Label title;

    /// <summary>What the hour does, under or beside its heart.</summary>
    public Label? description;
    public required Label price;
    public NoLivesWindowController _windowController = null!;

    /// <summary>The store id, price text and amount of the product on offer.</summary>
    public (string Identifier, string Price, int Amount) _windowBankItem;

    public string STORE_IDENTIFIER = "";

    /// <summary>This offer's purchase is waiting for the store: only its answer grants the hour, and only here.</summary>
    bool _isBuying;

    /// <summary>The slide-in of the offer, which starts and ends higher when the window is short.</summary>
    public TweenPosition? slideIn;

    bool _isSetUp;

    public void Rise(float by)
    {
        Node.Position += new Vector3(0, by, 0);
        if (slideIn is null)
            return;
        slideIn.From += new Vector3(0, by, 0);
        slideIn.To += new Vector3(0, by, 0);
    }

    public void SetUp()
    {
        if (_isSetUp)
            return;
        _isSetUp = true;
        STORE_IDENTIFIER = BankLibrary.instance.GetInfiniteIdentifier();
        button.Clicked += OnButtonClick;
        IAPManager.Instance.OnPurchaseProcessed += OnPurchaseProcessed;
        var buff = BuffLibrary.instance.GetItem(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
        title.Text = LocaleManager.instance.GetItem(buff?.title ?? "nolives-infinite");
        description?.Text = string.IsNullOrEmpty(buff?.description)
            ? ""
            : LocaleManager.instance.GetItem(buff.description);

        ShowPrice(IAPManager.Instance.GetProduct(STORE_IDENTIFIER));
    }

    /// <summary>Writes the store's price of the hour as every price in the game is written, or nothing without one.</summary>
    public void ShowPrice(StoreProduct? product)
    {
        price.Text = product?.ShownPrice ?? "";
        _windowBankItem = (
            STORE_IDENTIFIER,
            price.Text,
            BankLibrary.instance.GetByIdentifier(STORE_IDENTIFIER)?.amount ?? 0
        );
    }

    public void OnButtonClick()
    {
        Log.Info("BANK ITEM ID: " + STORE_IDENTIFIER);
        if (DeviceInfo.IsNetworkAvailable())
            _isBuying = IAPManager.Instance.Buy(
                BankLibrary.instance.GetByIdentifier(STORE_IDENTIFIER)?.id,
                STORE_IDENTIFIER,
                EPaymentDropType.Lifes
            );
        else
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
    }

    public void OnPurchaseProcessed(PurchaseResult result)
    {
        if (!_isBuying || result.Restored || result.StoreIdentifier != STORE_IDENTIFIER)
            return;
        _isBuying = false;
        switch (result.Outcome)
        {
            case PurchaseOutcome.Succeeded:
                OnPurchaseSucceeded(result.StoreIdentifier);
                break;
            case PurchaseOutcome.Cancelled:
                Log.Info("purchase cancel ");
                break;
            default:
                Log.Info("purchase failed. message: " + result.StoreIdentifier + " " + result.Message);
                break;
        }
    }

    /// <summary>
    /// A store purchase that went through: its lives are granted once. Only a product that the store knows counts as
    /// paid for, and ends the window's work.
    /// </summary>
    public void OnPurchaseSucceeded(string storeIdentifier)
    {
        // The HUD's lives hear the change themselves.
        IAPManager.Instance.GrantPurchase(
            storeIdentifier,
            () =>
            {
                if (BankLibrary.instance.GetByIdentifier(storeIdentifier) is { } bankItem)
                    UserData.instance.ApplyDrops(bankItem.drops);
            }
        );
        if (IAPManager.Instance.GetProduct(storeIdentifier) is not null)
            _windowController.Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        TouchMove.touchAvailable = TouchZoom.touchAvailable = false;
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Hide();
            return;
        }
        if (IAPManager.Instance.IsInitialized)
        {
            SetUp();
            return;
        }

        Hide();
        WindowsManager.instance.ShowLoading();
        IAPManager.Instance.InitializePurchasing(
            () =>
            {
                WindowsManager.instance.HideLoading();
                if (!this.IsAlive())
                    return;
                SetUp();
                Node.SetActive(true);
                _windowController.PlaceBesideOffer();
            },
            WindowsManager.instance.HideLoading
        );
    }

    void Hide()
    {
        Node.SetActive(false);
        _windowController.PlaceBesideOffer();
    }

    protected override void OnDestroy()
    {
        TouchMove.touchAvailable = TouchZoom.touchAvailable = true;
        button.Clicked -= OnButtonClick;
        IAPManager.Instance.OnPurchaseProcessed -= OnPurchaseProcessed;
    }
}
