/*
 * Shows the timer bombs destroyed against the number the level asks for.
 */
namespace Zandrel.Game;

public sealed class TimerBombConditionItem(BaseLevelCondition goal) : BaseConditionItem
{
    protected override string Icon => goal.SpriteName;

    protected override int Total => level.TimerBombsToDestroy();

    /// <summary>
    /// More bombs may go off the board than the goal asks for: 5 destroyed of 3 counts as 3.
    /// </summary>
    protected override int CollectedCount => Math.Min(level.timerBombsDestroyed, Total);

    public override void Clear() => level.onTimerBombCollectedCountChange -= Update;

    protected override void Subscribe() => level.onTimerBombCollectedCountChange += Update;

    protected override void UpdatePercent() => level.OnBombsCountChanged();
}
