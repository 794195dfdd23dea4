namespace Zandrel.Game;

// The goal widgets subscribe these handlers to the goal events. Each works from the current counts alone, so neither
// a second goal panel nor an undo can skew it.
public sealed partial class LevelData
{
    readonly Dictionary<int, int> _percentsLevelConditionComplete = [];

    /// <summary>By goal type, the whole percentage of the goal that is still open. The smart-boost offer reads it.</summary>
    public Dictionary<int, int> percentsLevelConditionComplete => _percentsLevelConditionComplete;

    const float WholePercent = 100;

    int _totalComboConditions => totalFigureOfFive + totalLineOfFourVer + totalLineOfFourHor + totalLineOfFive;

    /// <summary>
    /// The combos made towards the goal, each kind counted up to what the goal asks of it: a surplus of one kind does not
    /// make up for another that is still short.
    /// </summary>
    int _comboConditions =>
        Math.Min(currentFigureOfFive, totalFigureOfFive)
        + Math.Min(currentLineOfFourVer, totalLineOfFourVer)
        + Math.Min(currentLineOfFourHor, totalLineOfFourHor)
        + Math.Min(currentLineOfFive, totalLineOfFive);

    public Dictionary<int, int> GetConditionsPercentsCompletion() => percentsLevelConditionComplete;

    public void OnshellCountChanged(int count) => SetDoneShare(shellCondition, count, cells.totalShell);

    public void OnGuideCountChanged() => SetOpenCollection(guideCondition, runeCountsToCollect);

    public void OnBirdCollectedChanged()
    {
        SetDoneShare(birdCondition, birdTotalCount - birdCountToCollect, birdTotalCount);
        SetOpenCollection(colorBirdCondition, colorBirdCountsToCollect);
    }

    public void OnBombsCountChanged()
    {
        var total = TimerBombsToDestroy();
        SetDoneShare(timerBombCondition, total - Math.Max(0, total - timerBombsDestroyed), total);
    }

    public void OnComboCountChanged(int count) => SetDoneShare(comboCondition, _comboConditions, _totalComboConditions);

    public void OnBubleCountChanged() => SetCollected(burstBubbleCondition, currentBurstBubbleCount);

    public void OnChestCountChanged() => SetCollected(chestCondition, currentChestTreasureCount);

    public void OnCatFeedCountChanged(int count) => SetCollected(feedCatCondition, count);

    public void OnMouseCountChanged(int count) => SetCollected(mousesCondition, count);

    public void OnIvyCountChanged(int count) => SetCollected(ivyCondition, count);

    public void OnSnichCountChanged(int count) => SetCollected(snitchCondition, count);

    void UpdateColorPercent() => SetOpenCollection(colorCondition, colorCountsToCollect);

    void SetOpenCollection(BaseLevelCondition? goal, Dictionary<int, int> toCollect) =>
        SetOpenShare(goal, GetTotalCollectedCount(toCollect), goal?.CollectionTotal ?? 0);

    void SetCollected(BaseLevelCondition? goal, int collected) =>
        SetDoneShare(goal, collected, goal?.GetTotalCount() ?? 0);

    // Both shares are worked out in floats and cut towards zero, the way the offer's rules were tuned: 3 shells broken
    // of 5 leave 39, not 40. A goal worked past its total falls to zero or below, which no offer takes for open.
    void SetOpenShare(BaseLevelCondition? goal, int open, int total) =>
        StorePercent(goal, total, (float)open / total * WholePercent);

    void SetDoneShare(BaseLevelCondition? goal, int done, int total) =>
        StorePercent(goal, total, WholePercent - (float)done / total * WholePercent);

    /// <summary>A goal of nothing keeps no share; its quotient is not a number.</summary>
    void StorePercent(BaseLevelCondition? goal, int total, float openPercent)
    {
        if (goal is not null && total > 0)
            percentsLevelConditionComplete[goal.type] = (int)openPercent;
    }
}
