namespace Zandrel.Game;

public sealed class ShellConditionItem(BaseLevelCondition condition) : BaseConditionItem
{
    protected override string Icon => condition.SpriteName;

    protected override int Total => condition.value;

    protected override int CollectedCount => level.ShellsRemovedCount;

    public override void Clear() => level.onShellCountChange -= Update;

    protected override void Subscribe() => level.onShellCountChange += Update;

    protected override void UpdatePercent() => level.OnshellCountChanged(CollectedCount);
}
