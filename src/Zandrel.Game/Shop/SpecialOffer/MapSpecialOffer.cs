namespace Zandrel.Game;

/// <summary>The special offer's button on the map, with the time that its state has left.</summary>
public sealed class MapSpecialOffer : Component
{
    /// <summary>From this many seconds left the timer shows hours too.</summary>
    const int HourSeconds = 3600;

    /// <summary>The button on show; null while there is none.</summary>
    public static MapSpecialOffer? instance;

    public required Node _offerBtn;
    public required Label _timer;

    /// <summary>The store's product on offer to the player's segment.</summary>
    public BankLibItem? SpecialOffer;
    public List<string> Identifiers = [];

    /// <summary>The store had answered when the product was set up; until then the offer cannot be sold.</summary>
    public bool loadSuccess;
    public SuccessLoadDelegate? successLoadDelegate;

    /// <summary>
    /// The store knew the product when the map was shown. Without it the button stays hidden for the whole visit, even
    /// when the offer comes back on show meanwhile: its window would have nothing to sell and close at once.
    /// </summary>
    bool canSell;

    public delegate void SuccessLoadDelegate();

    static SaleManager Sales => SaleManager.Instance;

    /// <summary>Opens the offer's window as the map's chain of windows asks; false when it could not.</summary>
    public bool OpenOfferWithoutClick(Action? callback)
    {
        if (!loadSuccess || !_offerBtn.IsActive)
        {
            Log.Info($"Что-то пошло не так: loadSuccess {loadSuccess}!_offerBtn.activeSelf {!_offerBtn.IsActive}");
            return false;
        }
        _offerBtn.SetActive(false);
        WindowsManager.instance.ShowOffer(SetButtonShown, callback);
        HiderWithHighlightedAreaManager.Instance.RemoveInputRestrictions();
        return true;
    }

    public void SetProducts()
    {
        var segment = TargetLibrary.instance.FindTargetId();
        if (segment == 0)
            return;
        SpecialOffer = BankLibrary.instance.items.Find(product => product.targetId == segment);
        Identifiers = BankLibrary.instance.identifiers;
        loadSuccess = IAPManager.Instance.IsInitialized;
        if (!loadSuccess || SpecialOffer is null)
            return;
        canSell = IAPManager.Instance.GetProduct(SpecialOffer.identifier) is not null;
        if (canSell)
            successLoadDelegate?.Invoke();
        else
            Log.Warning("Product not found and that why not showing offer button");
    }

    public void ActivateButton()
    {
        if (loadSuccess && !_offerBtn.IsActive)
            _offerBtn.SetActive(SaleManager.NeedShow);
    }

    public void OnOfferStateChange() => _offerBtn.SetActive(canSell && SaleManager.NeedShow);

    public void OnOfferUpdate()
    {
        var left = Math.Max(Sales.OfferController?.CalculateTimeLeft() ?? 0, 0);
        _timer.Text = QBExtension.SecondsToTime(left, showHours: left >= HourSeconds);
    }

    public void OnOfferClick()
    {
        _offerBtn.SetActive(false);
        WindowsManager.instance.ShowOffer(SetButtonShown);
    }

    protected override void OnCreate()
    {
        instance = this;
        var anySale = TargetLibrary.instance.IsAnySaleAvailable();
        Log.Info("SpecialOffer: any targeting exists: " + anySale);
        _offerBtn.SetActive(false);
        Node.SetActive(anySale);
        successLoadDelegate = ActivateButton;
    }

    protected override void OnEnable()
    {
        Sales.onOfferTimeUpdate += OnOfferUpdate;
        Sales.onOfferStateChange += OnOfferStateChange;
    }

    protected override void OnDisable()
    {
        Sales.onOfferTimeUpdate -= OnOfferUpdate;
        Sales.onOfferStateChange -= OnOfferStateChange;
    }

    protected override void OnFirstFrame()
    {
        SetProducts();
        Log.Info("SpecialOffer: need show: " + SaleManager.NeedShow);
        _offerBtn.Get<Button>().Clicked += OnOfferClick;
        OnOfferUpdate();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    void SetButtonShown(bool isShown) => _offerBtn.SetActive(isShown);
}
