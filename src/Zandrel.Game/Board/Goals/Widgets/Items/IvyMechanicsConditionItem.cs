/*
 * Shows the ivy collected against IvyGoalCount, both read from the level as TestIvyGoalDone reads
 * them, so the tick appears when that test passes.
 */
namespace Zandrel.Game;

public sealed class IvyMechanicsConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.IvyGoalCount;

    protected override int CollectedCount => level.IvyCollectedCount;

    public override void Clear() => level.onIvyCollectedCountChange -= Update;

    protected override void Subscribe() => level.onIvyCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnIvyCountChanged(CollectedCount);
}
