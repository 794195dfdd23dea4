/*
 * Shows the snitches destroyed against the goal's count. The number comes from the level's
 * snitchManager, which Load already reads for its first draw.
 */
namespace Zandrel.Game;

public sealed class SnitchesConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => goal.count;

    protected override int CollectedCount => level.snitchManager.destroyed;

    public override void Clear() => level.onSnitchesCollectedCountChange -= Update;

    protected override void Subscribe() => level.onSnitchesCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnSnichCountChanged(CollectedCount);
}
