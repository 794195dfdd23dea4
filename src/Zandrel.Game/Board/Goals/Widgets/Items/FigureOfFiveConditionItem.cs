/*
 * Shows the level's figure-of-five counters, the same pair that TestFigureOfFiveGoalDone compares,
 * so the tick and the test agree. The goal itself supplies only the icon.
 */
namespace Zandrel.Game;

public sealed class FigureOfFiveConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.totalFigureOfFive;

    protected override int CollectedCount => level.currentFigureOfFive;

    public override void Clear() => level.onFigureOfFiveCollectedCountChange -= Update;

    protected override void Subscribe() => level.onFigureOfFiveCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnComboCountChanged(CollectedCount);
}
