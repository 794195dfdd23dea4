/*
 * Shows the score needed for the first star, and needs at least one entry in gradingPoints.
 */
namespace Zandrel.Game;

/// <summary>The score of the first star, which every win needs.</summary>
public sealed class ScoreConditionItem : BaseConditionItem
{
    protected override string Icon => GoalIcons.Score;

    protected override int Total => level.levelLib.gradingPoints[0];

    protected override int CollectedCount => level.score;

    public override void Clear() => level.OnAddScore -= Update;

    protected override void Subscribe() => level.OnAddScore += Update;

    /// <summary>
    /// The label names only the target, and gives way to the tick once the score reaches it.
    /// </summary>
    protected override void Draw() => item.SetCurrentValue(CollectedCount, withTotalValue: false);
}
