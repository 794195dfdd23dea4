namespace Zandrel.Game;

/// <summary>The gems of the board, or of one queue, in an undo snapshot.</summary>
public sealed class GemListDataSaver(List<GemData> list)
{
    // The board's counts of special gems; a queue keeps none.
    public readonly int runeCount;
    public readonly int coinCount;
    public readonly int clewCount;
    public readonly int birdCount;
    public readonly int timerBombCount;
    public readonly int fishCount;

    public readonly List<GemDataSaver> saveList = list.ConvertAll(gem => new GemDataSaver(gem));

    /// <summary>The board's gems together with its counts.</summary>
    public GemListDataSaver(GemListData gems)
        : this(gems.list) =>
        (runeCount, coinCount, clewCount, birdCount, timerBombCount, fishCount) = (
            gems.runeCount,
            gems.coinCount,
            gems.clewCount,
            gems.birdCount,
            gems.timerBombCount,
            gems.fishCount
        );

    /// <summary>New gems equal to the saved ones.</summary>
    public IEnumerable<GemData> Revive() => saveList.Select(saved => new GemData().RestoreFromSave(saved));
}
