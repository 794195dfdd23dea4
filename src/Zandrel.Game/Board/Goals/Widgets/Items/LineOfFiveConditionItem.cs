/*
 * Shows the level's line-of-five counters, which TestLineOfFiveGoalDone compares too. The total is
 * taken once, on Load, while the current count is read again for each draw.
 */
namespace Zandrel.Game;

public sealed class LineOfFiveConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.totalLineOfFive;

    protected override int CollectedCount => level.currentLineOfFive;

    public override void Clear() => level.onLineOfFiveCollectedCountChange -= Update;

    protected override void Subscribe() => level.onLineOfFiveCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnComboCountChanged(CollectedCount);
}
