/*
 * Shows one kind of rune, as its total less those the level still wants, and redraws when the
 * level's drop-down count changes.
 */
namespace Zandrel.Game;

/// <summary>The runes of one kind.</summary>
public sealed class GuideConditionItem(GemLibItem? gem, int totalCount) : BaseConditionItem
{
    protected override string Icon => GoalIcons.Rune(gem!.id);

    protected override int Total => totalCount;

    protected override int CollectedCount => totalCount - level.GetRuneCountToCollect(gem!);

    /// <summary>
    /// Guards the gem! uses above: for an unknown kind, Load returns before it reads them.
    /// </summary>
    protected override bool IsKnown => gem is not null;

    public override void Clear() => level.onDropDownCountChange -= Update;

    protected override void Subscribe() => level.onDropDownCountChange += Update;

    protected override void UpdatePercent() => level.OnGuideCountChanged();
}
