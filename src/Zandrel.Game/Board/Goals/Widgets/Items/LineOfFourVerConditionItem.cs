/*
 * Shows the level's counters for vertical lines of four, the pair behind
 * TestLineOfFourVerGoalDone. Subscribe and Clear must name the same event, or the widget would go
 * on redrawing after Clear.
 */
namespace Zandrel.Game;

public sealed class LineOfFourVerConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.totalLineOfFourVer;

    protected override int CollectedCount => level.currentLineOfFourVer;

    public override void Clear() => level.onLineOfFourVerCollectedCountChange -= Update;

    protected override void Subscribe() => level.onLineOfFourVerCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnComboCountChanged(CollectedCount);
}
