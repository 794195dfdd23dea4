/*
 * Shows the gems of one colour, counted back from what the level still wants: 20 with 5 left draws
 * 15/20.
 */
namespace Zandrel.Game;

public sealed class ColorConditionItem(ColorLibItem? color, int totalCount) : BaseConditionItem
{
    protected override string Icon => GoalIcons.Gem(color!.id);

    protected override int Total => totalCount;

    protected override int CollectedCount => totalCount - level.GetColorCountToCollect(color!);

    /// <summary>
    /// When false, Load never subscribes, and Clear then removes nothing.
    /// </summary>
    protected override bool IsKnown => color is not null;

    public override void Clear() => level.onColorCollectedCountChange -= Update;

    protected override void Subscribe() => level.onColorCollectedCountChange += Update;
}
