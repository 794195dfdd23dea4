namespace Zandrel.Game;

/// <summary>Something sold for coins: a boost, a pack of boosts, a buff or lives.</summary>
public sealed class MarketLibItem : BaseLibItem
{
    public bool showInMarket;

    /// <summary>It may be offered wherever its boost is wanted.</summary>
    public bool showOutsideMarket;
    public string description = "";
    public Price price = new();
    public Drops drops = new();

    /// <summary>The coins that the smart-boost offer charges.</summary>
    public int smartBoostPriceMobile;

    // Part of the stored record, but read by nothing.
    public Needs needs = new();
    public int marketOrder;
    public int smartBoostPrice;
    public int smartBoostPakePriceMobile;

    public string GetSpriteName() =>
        id switch
        {
            >= 1 and <= 9 => "item_11_256x256",
            12 => "item_14_256x256",
            13 => "item_15_256x256",
            15 => "item_17_256x256",
            16 or 29 => "item_03_256x256",
            17 or 28 or 44 => "item_02_256x256",
            18 => "item_09_256x256",
            19 or 46 => "item_04_256x256",
            20 or 47 => "item_08_256x256",
            21 => "item_10_256x256",
            22 => "item_07_256x256",
            23 => "item_06_256x256",
            24 => "item_05_256x256",
            32 => "item_19_256x256",
            45 => "item_23_256x256",
            52 => "item_27_256x256",
            53 => "item_28_256x256",
            56 => "item_31_256x256",
            _ => "",
        };
}
