namespace Zandrel.Content;

/// <summary>One amount of a goal, with what it counts where the goal's type leaves a choice.</summary>
sealed record Wanted(int Count, GemColor? Color = null, GemKind? Rune = null, Special? Special = null);

sealed record Goal(GoalType Type, IReadOnlyList<Wanted> Items, Place Place)
{
    public int Total => Items.Sum(item => item.Count);
}
