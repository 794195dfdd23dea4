namespace Zandrel.Game;

public sealed class IntegrationLibrary : Catalog<IntegrationLibrary, IntegrationLibItem>
{
    public IntegrationLibItem? GetIntegrationByTextId(string? id) =>
        string.IsNullOrEmpty(id) ? null : items.Find(campaign => campaign.integrationId == id);

    public IntegrationLibItem? GetIntegrationByLevel(int levelId) =>
        ZoneLibrary.instance.GetByLevel(levelId) is { } zone
            ? items.Find(campaign => campaign.zoneId == zone.id)
            : null;

    public List<int> GetZoneLevels(int zoneId) => ZoneLibrary.instance.GetItem(zoneId)?.levels ?? [];
}
