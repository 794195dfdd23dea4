/*
 * Keeps the gems on the board together with running counts of the special kinds. AddGem and
 * RemoveGem move the matching count by one, while code that fills the list directly, as the start
 * board does, has to call UpdateSpecialGemCounters afterwards. Placing, swapping and transforming
 * work on the gems themselves and leave the list as it is.
 */
namespace Zandrel.Game;

/// <summary>Every gem on the board, with counts of the kinds that goals and generators care about.</summary>
public sealed partial class GemListData(LevelData level)
{
    public readonly List<GemData> list = [];

    public int coinCount;
    public int clewCount;
    public int runeCount;
    public int birdCount;
    public int fishCount;
    public int timerBombCount;

    /// <summary>The level's pre-placed gems include a timer bomb.</summary>
    public bool hasTimerBombsStartPositions;

    /// <summary>The level's pre-placed gems include a snitch.</summary>
    public bool hasSnitchPositions;

    public bool HasSnitches => hasSnitchPositions;

    CellListData cells => level.cells;
    LevelLibItem levelLib => level.levelLib;

    public void AddGem(GemData gem)
    {
        list.Add(gem);
        Count(gem, +1);
    }

    public void RemoveGem(GemData gem)
    {
        // A gem that is not in the list changes nothing, so a repeated removal neither lowers a
        // count twice nor reports the same fish again.
        if (!list.Remove(gem))
            return;
        // The count is chosen by the gem's present kind, so a gem must be removed before Cleanup
        // sets its kind to null.
        Count(gem, -1);
        if (gem.IsFish)
            DispatchFishCollect();
    }

    public void DispatchFishCollect() => level.ReportFishFed();

    public void TransformGem(GemData gem, GemLibItem targetLibItem, bool isVertical)
    {
        // Asked before the transformation, since afterwards the gem no longer shows that it was a
        // timer bomb.
        if (gem.IsTimerBomb)
            level.onTimerBombTransformedOut(gem);
        gem.Transform(targetLibItem, isVertical);
    }

    public void SetGemToCell(GemData gem, CellData cell) => gem.PlaceIn(cell);

    public void Swap(GemData firstGem, GemData secondGem) => SwapCellGems(firstGem, secondGem);

    /// <summary>Counts the special gems of the list afresh.</summary>
    public void UpdateSpecialGemCounters()
    {
        coinCount = clewCount = runeCount = birdCount = fishCount = timerBombCount = 0;
        foreach (var gem in list)
            Count(gem, +1);
    }

    public void Clear()
    {
        list.Clear();
        availableTurns.Clear();
        hasTimerBombsStartPositions = hasSnitchPositions = false;
    }

    /// <summary>
    /// Takes +1 or -1 and changes one count at most; a gem of any other kind, such as a simple one,
    /// changes none.
    /// </summary>
    void Count(GemData gem, int change)
    {
        if (gem.IsCoin)
            coinCount += change;
        else if (gem.IsClew)
            clewCount += change;
        else if (gem.IsBird)
            birdCount += change;
        else if (gem.IsRune)
            runeCount += change;
        else if (gem.IsTimerBomb)
            timerBombCount += change;
        else if (gem.IsFish)
            fishCount += change;
    }
}
