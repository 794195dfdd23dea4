/*
 * Keeps the progress of one play towards its goals and announces the changes through events.
 * Amounts still to be collected are set by the goal loading and count down to zero, while
 * treasures, bubbles, mice, ivy and combos count up. The methods that remove a gem both adjust the
 * goal's count and take the gem out of the gem collection. Counters are written before their event
 * is raised, so handlers read the new state. Chest treasures, fish and mice can be counted first
 * and announced later.
 */
namespace Zandrel.Game;

public sealed partial class LevelData
{
    // What is still to be collected, by colour id, by rune kind, and by the goal's own combo keys.
    public Dictionary<int, int> colorCountsToCollect = [];
    public Dictionary<int, int> colorBirdCountsToCollect = [];
    public Dictionary<int, int> runeCountsToCollect = [];
    /// <summary>
    /// The keys are the very objects held by the goal's comboCount, and only those find their
    /// entry.
    /// </summary>
    public Dictionary<ColorComboStruct, int> colorComboConditionLeftCounts = [];

    public int birdCountToCollect;
    public int birdTotalCount;
    public int fishCountToCollect;
    public int shellStartCount;
    public int currentChestTreasureCount;
    public int currentBurstBubbleCount;
    public int MousesCollectedCount;

    /// <summary>The ivy creatures on the board. All must be freed, whatever amount the goal names.</summary>
    public int IvyGoalCount;
    public int IvyCollectedCount;

    /// <summary>
    /// The totals are what the goal asks of each shape; the current counts below are not capped and
    /// may pass them.
    /// </summary>
    public int totalLineOfFive;
    public int totalLineOfFourHor;
    public int totalLineOfFourVer;
    public int totalFigureOfFive;
    public int currentLineOfFive;
    public int currentLineOfFourHor;
    public int currentLineOfFourVer;
    public int currentFigureOfFive;

    // The events with a number give how many have been collected so far.
    public event Action? onDropDownCountChange;
    public event Action? onColorCollectedCountChange;
    public event Action? onBirdCollectedCountChange;
    public event Action? onChestTreasureCollectedCountChange;
    public event Action? onBurstBubblesCollectedCountChange;
    public event Action? onComboCountChange;
    public event Action<int>? onShellCountChange;
    public event Action<int>? onIvyCollectedCountChange;
    public event Action<int>? onFeedCatCollectedCountChange;
    public event Action<int>? onMousesCollectedCountChange;
    public event Action<int>? onLineOfFiveCollectedCountChange;
    public event Action<int>? onLineOfFourHorCollectedCountChange;
    public event Action<int>? onLineOfFourVerCollectedCountChange;
    public event Action<int>? onFigureOfFiveCollectedCountChange;

    public int ShellsRemovedCount => cells.totalShell - cells.shellCount;
    /// <summary>
    /// Derived from what is left: a value of 8 with 5 fish still to collect gives 3.
    /// </summary>
    public int FishFedCount => (feedCatCondition?.value ?? 0) - fishCountToCollect;

    /// <summary>
    /// The gem is taken out before the event, so a handler that asks for the remaining runes sees
    /// the board without it.
    /// </summary>
    public void RemoveRuneGem(GemData gem)
    {
        CountDown(runeCountsToCollect, gem.libItem);
        gems.RemoveGem(gem);
        onDropDownCountChange?.Invoke();
    }

    public void IncrementColorCollection(ColorLibItem? color)
    {
        // A colour that is not wanted, or no longer wanted, changes nothing and raises no event.
        if (!CountDown(colorCountsToCollect, color))
            return;
        // The percentage is renewed first so that handlers of the event do not read the old one.
        UpdateColorPercent();
        onColorCollectedCountChange?.Invoke();
    }

    public void RemoveBirdGem(GemData gem)
    {
        // A goal by colour takes precedence: the plain bird count then stays as it is. The event
        // is raised in either case, even when the bird was not wanted.
        if (colorBirdCondition is not null)
            CountDown(colorBirdCountsToCollect, gem.color);
        else if (birdCountToCollect > 0)
            birdCountToCollect--;
        onBirdCollectedCountChange?.Invoke();
        gems.RemoveGem(gem);
    }

    /// <summary>
    /// Raises no event itself; the fed count is announced separately by ReportFishFed.
    /// </summary>
    public void RemoveFishGem(GemData gem)
    {
        if (fishCountToCollect > 0)
            fishCountToCollect--;
        gems.RemoveGem(gem);
    }

    public void IncreaseCurrentLineOfFive() => CountUp(ref currentLineOfFive, onLineOfFiveCollectedCountChange);

    public void IncreaseCurrentLineOfFourHor() =>
        CountUp(ref currentLineOfFourHor, onLineOfFourHorCollectedCountChange);

    public void IncreaseCurrentLineOfFourVer() =>
        CountUp(ref currentLineOfFourVer, onLineOfFourVerCollectedCountChange);

    public void IncreaseCurrentFigureOfFive() => CountUp(ref currentFigureOfFive, onFigureOfFiveCollectedCountChange);

    public void TryDecrementColorComboConditionLeftCount(int comboType, ColorLibItem? color)
    {
        // A null colour equals no id, so it matches nothing. When no entry fits, the default pair
        // comes back, which is recognised by its null key.
        var wanted = colorComboConditionLeftCounts.FirstOrDefault(left =>
            left.Key.ComboType == comboType && left.Key.Color == color?.id && left.Value > 0
        );
        if (wanted.Key is null)
            return;
        colorComboConditionLeftCounts[wanted.Key]--;
        onComboCountChange?.Invoke();
    }

    /// <summary>Treasures count when their chest opens, but are announced only when they reach the goal's icon.</summary>
    public void SilentlyIncreaseCurrentChestTreasureCount(int value) =>
        currentChestTreasureCount = Math.Min(currentChestTreasureCount + value, GetChestTreasureTotalCount());

    public void IncreaseCurrentChestTreasureCount(int value)
    {
        SilentlyIncreaseCurrentChestTreasureCount(value);
        UpdateCurrentChestTreasureCount();
    }

    public void UpdateCurrentChestTreasureCount() => onChestTreasureCollectedCountChange?.Invoke();

    /// <summary>
    /// The count stops at the goal's total: 9 of 10 plus 3 gives 10. Without a bubble goal the
    /// total is 0, so the count stays at 0.
    /// </summary>
    public void IncreaseCurrentBurstBubbleCount(int value)
    {
        currentBurstBubbleCount = Math.Min(currentBurstBubbleCount + value, GetBurstBubbleTotalCount());
        UpdateCurrentBurstBubblesCount();
    }

    public void UpdateCurrentBurstBubblesCount() => onBurstBubblesCollectedCountChange?.Invoke();

    /// <summary>Counts at once, and announces it a frame later.</summary>
    public void IncreaseMousesCollectedCount()
    {
        MousesCollectedCount++;
        // With no listener there is nothing to announce, so no task is started.
        if (onMousesCollectedCountChange is not null)
            PlayPanel.instance?.StartTask(ReportMiceNextFrame());
    }

    public void IncreaseIvyGoalCounts(int value) => IvyGoalCount += value;

    public void IncreaseIvyCollectedCounts() => CountUp(ref IvyCollectedCount, onIvyCollectedCountChange);

    /// <summary>
    /// Sets the count outright and announces it even if it is unchanged.
    /// </summary>
    public void SetIvyCollectedCounts(int value)
    {
        IvyCollectedCount = value;
        onIvyCollectedCountChange?.Invoke(value);
    }

    public void SetRuneCountToCollect(GemLibItem gem, int value) => runeCountsToCollect[gem.id] = value;

    internal void ReportFishFed() => onFeedCatCollectedCountChange?.Invoke(FishFedCount);

    /// <summary>
    /// Takes the counter by reference so that the field itself is raised before the handlers run.
    /// </summary>
    static void CountUp(ref int counter, Action<int>? onChange)
    {
        counter++;
        onChange?.Invoke(counter);
    }

    /// <summary>Takes one off the item's count; false when none of it is wanted any more.</summary>
    static bool CountDown(Dictionary<int, int> toCollect, BaseLibItem? item)
    {
        // Keeps counts from falling below zero; an id without an entry reads as 0 and gets none.
        if (item is null || toCollect.GetValueOrDefault(item.id) <= 0)
            return false;
        toCollect[item.id]--;
        return true;
    }

    /// <summary>
    /// Gives the shells broken, not those left: 10 in total with 7 remaining reports 3.
    /// </summary>
    void ReportShellsRemoved() => onShellCountChange?.Invoke(ShellsRemovedCount);

    IEnumerator<Wait> ReportMiceNextFrame()
    {
        yield return Wait.Frame;
        // Reads the count after the wait, so two mice counted in one frame are both reported as
        // the later number.
        onMousesCollectedCountChange?.Invoke(MousesCollectedCount);
    }
}
