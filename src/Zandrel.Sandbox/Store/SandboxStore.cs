namespace Zandrel.Sandbox;

/// <summary>
/// The in-app purchase store. Each purchase is answered on a sheet that takes no money; a purchase paid for stays in
/// "store/unfinished.json" until the game confirms it, and is delivered again after every start until then.
/// </summary>
public sealed class SandboxStore : IStore
{
    const string Currency = "USD";
    const string UnfinishedFile = "unfinished.json";

    /// <summary>What the store sells; a product that is not here is unknown to it.</summary>
    static readonly Dictionary<string, decimal> PriceList = new()
    {
        ["bowpack1"] = 0.99m,
        ["bowpack2"] = 1.99m,
        ["bowpack3"] = 4.99m,
        ["bowpack4"] = 9.99m,
        ["bowpack5"] = 19.99m,
        ["bowpack6"] = 49.99m,
        ["infinite_1hour"] = 0.99m,
        ["adfree"] = 2.99m,
        ["offer_welcome"] = 1.99m,
        ["offer_loyal"] = 4.99m,
    };

    /// <summary>The products' titles, as the store's console gives them, in English.</summary>
    static readonly Dictionary<string, string> Titles = new()
    {
        ["bowpack1"] = "Handful of coins",
        ["bowpack2"] = "Stack of coins",
        ["bowpack3"] = "Purse of coins",
        ["bowpack4"] = "Sack of coins",
        ["bowpack5"] = "Chest of coins",
        ["bowpack6"] = "Mountain of coins",
        ["infinite_1hour"] = "Unlimited lives for an hour",
        ["adfree"] = "No ads",
        ["offer_welcome"] = "Welcome offer",
        ["offer_loyal"] = "Loyal player offer",
    };

    IStoreListener? listener;
    int purchasesThisRun;

    public IReadOnlyList<StoreItem> Products { get; private set; } = [];

    /// <summary>The purchases paid for and not yet confirmed, oldest first.</summary>
    public IReadOnlyList<StorePurchase> Unfinished => StoredUnfinished;

    static IReadOnlyList<StorePurchase> StoredUnfinished =>
        [
            .. StoredJson
                .Read(UnfinishedPath)
                .Items()
                .Select(json => new StorePurchase(
                    json.Member("product").AsText(),
                    json.Member("transaction").AsText()
                )),
        ];

    static string UnfinishedPath => Path.Combine(SandboxHost.Folder, "store", UnfinishedFile);

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        Runtime.Deliver(() =>
        {
            if (SandboxHost.Switches.Offline)
            {
                listener.OnInitializeFailed(StoreInitFailure.PurchasingUnavailable, "The store cannot be reached");
                return;
            }
            Products = [.. productIds.Distinct().Where(PriceList.ContainsKey).Select(Describe)];
            listener.OnInitialized();
            TakeUnfinishedPayments();
            DeliverUnfinished();
        });
    }

    public void Purchase(string productId)
    {
        var product = Products.FirstOrDefault(known => known.Id == productId);
        if (product is null || SandboxHost.Switches.Offline)
        {
            var reason = product is null ? StorePurchaseFailure.ProductUnavailable : StorePurchaseFailure.Unknown;
            Runtime.Deliver(() => listener?.OnPurchaseFailed(product ?? Describe(productId), reason));
            return;
        }
        ShowPaymentSheet(product);
    }

    public void ConfirmPurchase(StorePurchase purchase) =>
        WriteUnfinished(Unfinished.Where(known => known.TransactionId != purchase.TransactionId));

    /// <summary>Hands every unfinished purchase to the game again, as a store does after a start.</summary>
    public void DeliverUnfinished()
    {
        foreach (var purchase in Unfinished)
            Runtime.Deliver(() => listener?.ProcessPurchase(purchase));
    }

    /// <summary>A kill between keeping a purchase and taking its payment left it unpaid: it is paid now, once.</summary>
    static void TakeUnfinishedPayments()
    {
        foreach (var purchase in StoredUnfinished)
            SandboxHost.Server.TakePayment(PriceList.GetValueOrDefault(purchase.ProductId), purchase.TransactionId);
    }

    void ShowPaymentSheet(StoreItem product) =>
        new Sheet
        {
            Service = "Store",
            Title = "Purchase",
            Text =
                "This store is pretend and takes no money. Buy gives you the item, Cancel changes your mind, and Fail acts out a declined card.",
            Rows = [new(Titles.GetValueOrDefault(product.Id, product.Id), Price(product))],
            Buttons =
            [
                new("Buy", () => Pay(product)),
                new("Cancel", () => Refuse(product, StorePurchaseFailure.UserCancelled)),
                new("Fail", () => Refuse(product, StorePurchaseFailure.PaymentDeclined)),
            ],
        }.Show();

    /// <summary>
    /// The purchase is kept before its payment is taken, and both before the game hears of it: a kill in between loses
    /// nothing, as the next start takes the payment of every purchase kept.
    /// </summary>
    void Pay(StoreItem product)
    {
        var purchase = new StorePurchase(product.Id, NewTransactionId());
        WriteUnfinished([.. Unfinished, purchase]);
        SandboxHost.Server.TakePayment(product.LocalizedPrice, purchase.TransactionId);
        Runtime.Deliver(() => listener?.ProcessPurchase(purchase));
    }

    /// <summary>
    /// A transaction id of its own, even when the clock was put back to the moment of an earlier purchase: the store
    /// takes each transaction's payment once.
    /// </summary>
    string NewTransactionId()
    {
        string id;
        do id = $"sandbox-{GameServer.Now:x}-{++purchasesThisRun}";
        while (SandboxHost.Server.HasTakenPayment(id) || Unfinished.Any(purchase => purchase.TransactionId == id));
        return id;
    }

    void Refuse(StoreItem product, StorePurchaseFailure reason) =>
        Runtime.Deliver(() => listener?.OnPurchaseFailed(product, reason));

    static void WriteUnfinished(IEnumerable<StorePurchase> purchases) =>
        StoredJson.Write(
            UnfinishedPath,
            purchases.ToJsonArray(purchase => new JsonObject
            {
                ["product"] = purchase.ProductId,
                ["transaction"] = purchase.TransactionId,
            })
        );

    static StoreItem Describe(string productId) =>
        new(productId, PriceList.GetValueOrDefault(productId), Currency, PriceList.ContainsKey(productId));

    /// <summary>Like the rest of the store's screen, the price is written the way the device's language writes it.</summary>
    static string Price(StoreItem product) =>
        PriceText.Of(product.LocalizedPrice, Currency, Wording.IsRussian ? "ru" : "en");
}
