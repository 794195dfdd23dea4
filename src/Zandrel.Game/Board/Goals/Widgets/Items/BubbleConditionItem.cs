/*
 * Shows the level's burst bubbles against the goal's own value. Each event redraws first and then
 * has the level update its progress, the order set by the base class.
 */
namespace Zandrel.Game;

public sealed class BubbleConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => goal.value;

    protected override int CollectedCount => level.currentBurstBubbleCount;

    public override void Clear() => level.onBurstBubblesCollectedCountChange -= Update;

    protected override void Subscribe() => level.onBurstBubblesCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnBubleCountChanged();
}
