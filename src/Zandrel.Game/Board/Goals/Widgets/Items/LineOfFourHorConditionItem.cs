/*
 * Shows the level's counters for horizontal lines of four. They are separate from the vertical
 * ones, with their own event, though both report through OnComboCountChanged.
 */
namespace Zandrel.Game;

public sealed class LineOfFourHorConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.totalLineOfFourHor;

    protected override int CollectedCount => level.currentLineOfFourHor;

    public override void Clear() => level.onLineOfFourHorCollectedCountChange -= Update;

    protected override void Subscribe() => level.onLineOfFourHorCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnComboCountChanged(CollectedCount);
}
