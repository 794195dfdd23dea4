/*
 * Shows the chest treasures found against the goal's value. The count may pass that value, as the
 * widget shows its tick from the total upward.
 */
namespace Zandrel.Game;

public sealed class ChestConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => goal.value;

    protected override int CollectedCount => level.currentChestTreasureCount;

    public override void Clear() => level.onChestTreasureCollectedCountChange -= Update;

    protected override void Subscribe() => level.onChestTreasureCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnChestCountChanged();
}
