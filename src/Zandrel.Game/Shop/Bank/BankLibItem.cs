namespace Zandrel.Game;

/// <summary>A product that the store sells for real money.</summary>
public sealed class BankLibItem : BaseLibItem
{
    /// <summary>The store's id of the product.</summary>
    public string identifier = "";

    /// <summary>The coins that a coin pack or a special offer grants.</summary>
    public int amount;

    /// <summary>What a purchase of lives or of freedom from ads grants.</summary>
    public Drops drops = new();

    /// <summary>The segment whose special offer this is; 0 for a product that the bank lists.</summary>
    public int targetId;

    /// <summary>The number that the special offer shows beside its coins.</summary>
    public int fakePrice;

    /// <summary>When above 0, the number on the bank row's extra badge.</summary>
    public int fakeAmount;
    public bool bestSale;
    public bool bestOffer;

    // Stored only: the prices that the player sees come from the store.
    public int currency;
    public float price;
    public string type = "";
    public bool fakePlatformCurrency;
}
