namespace Zandrel.Game;

/// <summary>A pair of counters for a mechanic that keeps track of its own goal.</summary>
public class MechanicsConditionData
{
    public event Action<int>? onCollectedCountChange;

    public virtual int GoalCount { get; protected set; }

    public int CollectedCount { get; private set; }

    public void SetCollectedCounts(int value)
    {
        CollectedCount = value;
        onCollectedCountChange?.Invoke(value);
    }

    public void IncreaseCollectedCounts() => SetCollectedCounts(CollectedCount + 1);

    public void IncreaseGoalCounts(int value) => GoalCount += value;

    public bool TestGoalDone() => CollectedCount >= GoalCount;
}
