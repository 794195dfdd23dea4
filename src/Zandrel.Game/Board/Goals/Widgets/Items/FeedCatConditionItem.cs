/*
 * Shows the fish fed against the goal's value. The level's own test watches fishCountToCollect
 * instead, so the two counters have to move together for tick and completion to agree.
 */
namespace Zandrel.Game;

public sealed class FeedCatConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => goal.value;

    protected override int CollectedCount => level.FishFedCount;

    public override void Clear() => level.onFeedCatCollectedCountChange -= Update;

    protected override void Subscribe() => level.onFeedCatCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnCatFeedCountChanged(CollectedCount);
}
