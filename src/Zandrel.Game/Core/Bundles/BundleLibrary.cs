namespace Zandrel.Game;

public sealed class BundleLibrary : Catalog<BundleLibrary, BundleLibItem>
{
    public BundleLibItem? GetItemByMap(int mapID) => items.Find(bundle => bundle.globalMapID == mapID);

    /// <summary>The map's own bundle, or else that of the last map. Advertising maps count for neither.</summary>
    public BundleLibItem? GetItemByMapOrLast(int mapID)
    {
        var usual = items.FindAll(bundle =>
            MapLibrary.instance.GetItem(bundle.globalMapID)?.type != MapLibItem.TYPE_ADV
        );
        return usual.Find(bundle => bundle.globalMapID == mapID) ?? usual.MaxBy(bundle => bundle.globalMapID);
    }
}
