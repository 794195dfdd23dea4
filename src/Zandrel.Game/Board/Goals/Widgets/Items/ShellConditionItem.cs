namespace Zandrel.Game;

public sealed class ShellConditionItem(BaseLevelCondition condition) : BaseConditionItem
{
    protected override string Icon => condition.SpriteName;

    protected override int Total => condition.value;

    protected override int CollectedCount => level.ShellsRemovedCount;

    /// <summary>Either HUD may load first, or only later: the start count is the grid's, whenever that is.</summary>
    public override void Load(LevelData level)
    {
        level.shellStartCount = level.cells.totalShell;
        base.Load(level);
    }

    public override void Clear() => level.onShellCountChange -= Update;

    protected override void Subscribe() => level.onShellCountChange += Update;

    protected override void UpdatePercent() => level.OnshellCountChanged(CollectedCount);
}
