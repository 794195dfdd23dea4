namespace Zandrel.Game;

// The goal widgets subscribe these handlers to the goal events. Each works from the current counts alone, so neither
// a second goal panel nor an undo can skew it.
public sealed partial class LevelData
{
    readonly Dictionary<int, int> _percentsLevelConditionComplete = [];

    /// <summary>By goal type, the whole percentage of the goal that is still open. The smart-boost offer reads it.</summary>
    public Dictionary<int, int> percentsLevelConditionComplete => _percentsLevelConditionComplete;

    int _totalComboConditions => totalFigureOfFive + totalLineOfFourVer + totalLineOfFourHor + totalLineOfFive;

    int _comboConditions =>
        Math.Min(currentFigureOfFive, totalFigureOfFive)
        + Math.Min(currentLineOfFourVer, totalLineOfFourVer)
        + Math.Min(currentLineOfFourHor, totalLineOfFourHor)
        + Math.Min(currentLineOfFive, totalLineOfFive);

    public Dictionary<int, int> GetConditionsPercentsCompletion() => percentsLevelConditionComplete;

    public void OnshellCountChanged(int count) =>
        SetOpenShare(shellCondition, cells.totalShell - count, cells.totalShell);

    public void OnGuideCountChanged() => SetOpenCollection(guideCondition, runeCountsToCollect);

    public void OnBirdCollectedChanged()
    {
        SetOpenShare(birdCondition, birdCountToCollect, birdTotalCount);
        SetOpenCollection(colorBirdCondition, colorBirdCountsToCollect);
    }

    public void OnBombsCountChanged() =>
        SetOpenShare(timerBombCondition, CalculateTimerBombRemainingCount(), TimerBombsToDestroy());

    public void OnComboCountChanged(int count) =>
        SetOpenShare(comboCondition, _totalComboConditions - _comboConditions, _totalComboConditions);

    public void OnBubleCountChanged() => SetCollected(burstBubbleCondition, currentBurstBubbleCount);

    public void OnChestCountChanged() => SetCollected(chestCondition, currentChestTreasureCount);

    public void OnCatFeedCountChanged(int count) => SetCollected(feedCatCondition, count);

    public void OnMouseCountChanged(int count) => SetCollected(mousesCondition, count);

    public void OnIvyCountChanged(int count) => SetCollected(ivyCondition, count);

    public void OnSnichCountChanged(int count) => SetCollected(snitchCondition, count);

    void UpdateColorPercent() => SetOpenCollection(colorCondition, colorCountsToCollect);

    void SetOpenCollection(BaseLevelCondition? goal, Dictionary<int, int> toCollect) =>
        SetOpenShare(goal, GetTotalCollectedCount(toCollect), goal?.CollectionTotal ?? 0);

    void SetCollected(BaseLevelCondition? goal, int collected)
    {
        var total = goal?.GetTotalCount() ?? 0;
        SetOpenShare(goal, total - collected, total);
    }

    void SetOpenShare(BaseLevelCondition? goal, int open, int total)
    {
        if (goal is not null && total > 0)
            percentsLevelConditionComplete[goal.type] = 100 * Math.Max(open, 0) / total;
    }
}
