namespace Zandrel.Game;

public sealed class CatchMeLibrary : Catalog<CatchMeLibrary, CatchMeLibItem>
{
    /// <summary>The item whose rules the event follows; the others only add rewards.</summary>
    public const int SettingsId = 1;

    /// <summary>The first reward, in catalog order, that is meant for one of these segments.</summary>
    public TargetedDrops.TDrops? GetDropByTargeting(List<TargetLibItem> targetList) =>
        items
            .SelectMany(item => item.drops.tDrops)
            .FirstOrDefault(reward => targetList.Exists(segment => segment.id == reward.targeting_id));
}
