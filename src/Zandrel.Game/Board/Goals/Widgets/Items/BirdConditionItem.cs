/*
 * Shows birds collected as the total less those still wanted, so 10 with 4 left draws 6/10. It
 * follows the same event as the widgets for coloured birds.
 */
namespace Zandrel.Game;

public sealed class BirdConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.birdTotalCount;

    protected override int CollectedCount => Total - level.birdCountToCollect;

    public override void Clear() => level.onBirdCollectedCountChange -= Update;

    protected override void Subscribe() => level.onBirdCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnBirdCollectedChanged();
}
