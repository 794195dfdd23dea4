namespace Zandrel.Game;

public sealed class GoalLibrary : Catalog<GoalLibrary, GoalLibItem>;

/// <summary>The reward of a social goal.</summary>
public sealed class GoalLibItem : BaseLibItem
{
    public Drops drops = new();
}
