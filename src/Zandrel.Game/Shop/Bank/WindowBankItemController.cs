namespace Zandrel.Game;

/// <summary>A bank row: the pack's picture, its coins, what they would be at the smallest pack's rate, and its price.</summary>
public sealed class WindowBankItemController : Component
{
    public required UiSprite icon;
    public required Label labelAmmount;
    public required Label labelPrice;
    public required Node saleAction;
    public required Node offerAction;

    /// <summary>The badge of the coins that the same money buys in the smallest pack; its label is the number.</summary>
    public required Node fakeAmount;
    public required Label fakeAmountLabel;
    public required KitButton buyButton;

    /// <summary>What lights the card of the best offer: shown with its ribbon, hidden on every other card.</summary>
    public Node[] bestOfferLight = [];

    const float StrikeOverhang = 8;
    public WindowBankItem bankItem = null!;
    public string identifier = "";

    /// <summary>The pictures of the packs, smallest first, under both the old and the new store ids.</summary>
    static readonly Dictionary<string, string> Icons = new()
    {
        ["bowpack1"] = "01_300x300",
        ["currency_10"] = "01_300x300",
        ["bowpack2"] = "02_300x300",
        ["currency_22"] = "02_300x300",
        ["bowpack3"] = "03_300x300",
        ["currency_45"] = "03_300x300",
        ["bowpack4"] = "04_300x300",
        ["currency_120"] = "04_300x300",
        ["bowpack5"] = "05_300x300",
        ["currency_250"] = "05_300x300",
        ["bowpack6"] = "06_300x300",
        ["currency_1500"] = "06_300x300",
    };

    public void Initialize(WindowBankItem item)
    {
        offerAction.SetActive(false);
        saleAction.SetActive(false);
        fakeAmount.SetActive(false);
        bankItem = item;
        identifier = item.identifier;
        UpdateIcon(identifier);
        UpdateAmmount();
        UpdatePrice(item.price);
        offerAction.SetActive(item.bestOffer);
        foreach (var part in bestOfferLight)
            part.SetActive(item.bestOffer);
        saleAction.SetActive(item.bestSale);
    }

    /// <summary>Other ids keep the template's picture.</summary>
    public void UpdateIcon(string productIdentifier)
    {
        if (Icons.TryGetValue(productIdentifier, out var sprite))
            icon.SpriteName = sprite;
    }

    public void UpdateAmmount()
    {
        labelAmmount.Text = Digits.Grouped(bankItem.amount);
        if (bankItem.fakeAmount <= 0)
            return;
        fakeAmount.SetActive(true);
        fakeAmountLabel.Text = Digits.Grouped(bankItem.fakeAmount);
        // The strike runs a little past the number at each end, however long it is.
        var strike = fakeAmount.Child("Strike").Get<ColorFill>();
        strike.Size = new(fakeAmountLabel.PrintedSize.X + StrikeOverhang, strike.Size.Y);
    }

    public void UpdatePrice(string price) => labelPrice.Text = price;
}
