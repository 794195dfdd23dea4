/*
 * Shows the mice collected against the goal's GetTotalCount, the same sum that TestMousesGoalDone
 * takes from the level's mouse goal, rather than a plain value.
 */
namespace Zandrel.Game;

public sealed class MouseMechanicsConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => goal.GetTotalCount();

    protected override int CollectedCount => level.MousesCollectedCount;

    public override void Clear() => level.onMousesCollectedCountChange -= Update;

    protected override void Subscribe() => level.onMousesCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnMouseCountChanged(CollectedCount);
}
