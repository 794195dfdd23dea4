/*
 * Shows the birds of one colour, as this colour's total less what the level still wants of it.
 */
namespace Zandrel.Game;

public sealed class ColorBirdConditionItem(ColorLibItem? color, int totalCount) : BaseConditionItem
{
    protected override string Icon => GoalIcons.Bird(color!.id);

    protected override int Total => totalCount;

    protected override int CollectedCount => totalCount - level.GetColorBirdCountToCollect(color!);

    /// <summary>
    /// Load stops on false before it reads the icon or the count, which is why they may use color!
    /// unchecked.
    /// </summary>
    protected override bool IsKnown => color is not null;

    public override void Clear() => level.onBirdCollectedCountChange -= Update;

    protected override void Subscribe() => level.onBirdCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnBirdCollectedChanged();
}
