namespace Zandrel.Game;

/// <summary>The offer of an hour without counting lives, sold by the store; one for each layout of the window.</summary>
public sealed class NoLivesWindowViewController : Component
{
    public required Button button;
    public required Label title;
    public required Label price;
    public NoLivesWindowController _windowController = null!;

    /// <summary>The store id, price text and amount of the product on offer.</summary>
    public (string Identifier, string Price, int Amount) _windowBankItem;

    public string STORE_IDENTIFIER = "";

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
        var buff = BuffLibrary.instance.GetItem(BuffLibrary.ID_INFINITY_LIFE_ONE_HOUR);
        title.Text = LocaleManager.instance.GetItem(buff?.title ?? "nolives-infinite");

        // TODO: the store's own price and currency for the product, once the store service is there.
        var product = BankLibrary.instance.GetByIdentifier(STORE_IDENTIFIER);
        price.Text = "";
        _windowBankItem = (STORE_IDENTIFIER, price.Text, product?.amount ?? 0);
    }

    public void OnButtonClick()
    {
        Log.Info("BANK ITEM ID: " + STORE_IDENTIFIER);
        if (DeviceInfo.IsNetworkAvailable())
            IAPManager.Instance.Buy(_windowBankItem.Identifier, STORE_IDENTIFIER, EPaymentDropType.Lifes);
        else
            WindowsManager.instance.ShowInfoByKeys("window-error-title", "internet-alert");
    }

    /// <summary>A store purchase that went through: its lives are granted once, and the window has done its work.</summary>
    public void OnPurchaseSucceeded(string storeIdentifier)
    {
        if (BankLibrary.instance.GetByIdentifier(storeIdentifier) is { } product)
            UserData.instance.ApplyDrops(product.drops);
        // The HUD's lives hear the change themselves.
        UserData.instance.Save(true);
        _windowController.Close(false, true);
    }

    protected override void OnFirstFrame()
    {
        TouchMove.touchAvailable = TouchZoom.touchAvailable = false;
        if (!DeviceInfo.IsNetworkAvailable())
        {
            Node.SetActive(false);
            return;
        }
        if (IAPManager.Instance.IsInitialized)
        {
            SetUp();
            return;
        }

        Node.SetActive(false);
        WindowsManager.instance.ShowLoading();
        IAPManager.Instance.InitializePurchasing(
            () =>
            {
                WindowsManager.instance.HideLoading();
                if (!this.IsAlive())
                    return;
                SetUp();
                Node.SetActive(true);
            },
            WindowsManager.instance.HideLoading
        );
    }

    protected override void OnDestroy()
    {
        TouchMove.touchAvailable = TouchZoom.touchAvailable = true;
        button.Clicked -= OnButtonClick;
    }
}
