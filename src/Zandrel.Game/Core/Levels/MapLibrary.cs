namespace Zandrel.Game;

public sealed class MapLibrary : Catalog<MapLibrary, MapLibItem>
{
    const int MainWorldId = 1;
    const int FirstMapId = 1;

    readonly Dictionary<int, MapLibItem> mapByOrder = [];

    public override void Init()
    {
        base.Init();
        foreach (var map in items.Where(map => map.type != MapLibItem.TYPE_ADV && map.worldID == MainWorldId))
            mapByOrder[map.order] = map;
    }

    /// <summary>The map of that id, else that of the nearest lower id, else the first map.</summary>
    public override MapLibItem? GetItem(int id) =>
        GetItemRaw(id)
        ?? items.Where(map => map.id >= FirstMapId && map.id < id).MaxBy(map => map.id)
        ?? GetItemRaw(FirstMapId);

    public MapLibItem? GetItemRaw(int id) => base.GetItem(id);

    /// <summary>The map at that position of the main path, which advertising maps are not on.</summary>
    public MapLibItem? GetByOrder(int order) => mapByOrder.GetValueOrDefault(order);

    public int GetMaxOrderId() => mapByOrder.Keys.Max();

    public MapLibItem GetItemWithMaxOrderId() => mapByOrder[GetMaxOrderId()];

    public MapLibItem? GetByZone(int zoneID) => items.Find(map => map.zones.Contains(zoneID));
}
