namespace Zandrel.Game;

/// <summary>A segment of players: those within a range of dots who have paid a sum within a range.</summary>
public sealed class TargetLibItem : BaseLibItem
{
    public int minLevel;
    public int maxLevel;
    public float minPaid;
    public float maxPaid;

    public bool Fits(int dotId, float paidSum) =>
        minLevel <= dotId && dotId <= maxLevel && minPaid <= paidSum && paidSum <= maxPaid;

    public override string ToString() =>
        $"minLevel = {minLevel}, maxLevel = {maxLevel}, minPaid = {minPaid}, maxPaid = {maxPaid}";
}
