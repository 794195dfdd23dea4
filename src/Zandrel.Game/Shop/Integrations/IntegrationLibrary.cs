/*
 * Answers which campaigns are open to the player now, and finds one by its text id or by a level.
 * Levels are resolved through ZoneLibrary, since a campaign stores only its zone's id.
 */
namespace Zandrel.Game;

public sealed class IntegrationLibrary : Catalog<IntegrationLibrary, IntegrationLibItem>
{
    const int PartnerMinimumAge = 19;

    /// <summary>The campaigns of a type that are running now and are open to this player.</summary>
    public List<IntegrationLibItem> GetCurrentLiveIntegrations(string type)
    {
        var now = QBExtension.GetTimestamp();
        return items.FindAll(campaign =>
            campaign.type == type
            && campaign.dateStart <= now
            && now <= campaign.dateFinish
            && (campaign.integrationId != QBEvents.LUMESSA_INTEGRATION || IsInPartnerAudience(UserData.instance))
        );
    }

    public IntegrationLibItem? GetIntegrationByTextId(string? id) =>
        string.IsNullOrEmpty(id) ? null : items.Find(campaign => campaign.integrationId == id);

    /// <summary>
    /// A level in no zone gives null; otherwise the first campaign with that zone's id is taken.
    /// </summary>
    public IntegrationLibItem? GetIntegrationByLevel(int levelId) =>
        ZoneLibrary.instance.GetByLevel(levelId) is { } zone
            ? items.Find(campaign => campaign.zoneId == zone.id)
            : null;

    public List<int> GetZoneLevels(int zoneId) => ZoneLibrary.instance.GetItem(zoneId)?.levels ?? [];

    /// <summary>
    /// False until the settings are synchronized, whatever the profile says. After that, age 19
    /// with country "RU" passes and age 18 doesn't.
    /// </summary>
    static bool IsInPartnerAudience(UserData user)
    {
        Log.Info($"for integ age = {user.age} country = {user.country}");
        return SettingsManager.IsSynchronized()
            && user.age >= PartnerMinimumAge
            && user.country is "Россия" or "RU" or "Russia";
    }
}
