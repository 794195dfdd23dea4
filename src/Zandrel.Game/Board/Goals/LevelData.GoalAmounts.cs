/*
 * Answers how much of each goal is asked for and how much is left, from the counters and goal
 * objects that loading and counting maintain. Nothing here changes state. A goal that the level
 * lacks counts as 0, as does a rune kind or colour that it does not ask for.
 */
namespace Zandrel.Game;

// What the goal widgets and the fail window show.
public sealed partial class LevelData
{
    public static int GetTotalCollectedCount(Dictionary<int, int> map) => map.Values.Sum();

    public int GetShellRemainingCount() => cells.shellCount;

    /// <summary>Runes still to come plus those on the board.</summary>
    public int CalculateGuideRemainingCount() => (runesToGenerate?.Count ?? 0) + gems.runeCount;

    public int GetRuneCountToCollect(GemLibItem gem) => runeCountsToCollect.GetValueOrDefault(gem.id);

    public int GetTotalRuneCountToCollect() => GetTotalCollectedCount(runeCountsToCollect);

    public int CalculateColorRemainingCount() => GetTotalColorCountToCollect();

    public int GetColorCountToCollect(ColorLibItem color) => colorCountsToCollect.GetValueOrDefault(color.id);

    public int GetTotalColorCountToCollect() => GetTotalCollectedCount(colorCountsToCollect);

    /// <summary>Birds still to come plus those on the board.</summary>
    public int CalculateColorBirdRemainingCount() => (birdsToGenerate?.Count ?? 0) + gems.birdCount;

    public int GetColorBirdCountToCollect(ColorLibItem color) => colorBirdCountsToCollect.GetValueOrDefault(color.id);

    public int GetTotalColorBirdCountToCollect() => GetTotalCollectedCount(colorBirdCountsToCollect);

    public int GetBirdRemainingCount() => birdCountToCollect;

    public int GetBirdTotalCount() => birdTotalCount;

    public int TimerBombsToDestroy() => timerBombCondition?.value ?? 0;

    /// <summary>
    /// With 5 bombs asked for and 2 destroyed this gives 3; it is not held at zero, so further
    /// bombs take it below.
    /// </summary>
    public int CalculateTimerBombRemainingCount() => TimerBombsToDestroy() - timerBombsDestroyed;

    public int GetChestTreasureTotalCount() => chestCondition?.GetTotalCount() ?? 0;

    public int GetBurstBubbleTotalCount() => burstBubbleCondition?.GetTotalCount() ?? 0;

    public int BurstBubbleCountRemainsToGoal() => GetBurstBubbleTotalCount() - currentBurstBubbleCount;

    /// <summary>
    /// Throws for a key that the goal did not hand out: keys match by identity, so a new one with
    /// equal kind and colour is not found.
    /// </summary>
    public int getColorComboCountToCollect(ColorComboStruct comboStruct) => colorComboConditionLeftCounts[comboStruct];
}
