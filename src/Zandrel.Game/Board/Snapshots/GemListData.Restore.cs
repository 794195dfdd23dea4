namespace Zandrel.Game;

public sealed partial class GemListData
{
    /// <summary>Replaces every gem by a new one. What the level started with, such as pre-placed bombs, is remembered.</summary>
    public void RestoreFromSave(LevelDataSaver save)
    {
        list.Clear();
        foreach (var gem in save.gems.Revive())
        {
            if (gem.cell is not { } cell)
                continue;
            gem.PlaceIn(cell);
            list.Add(gem);
        }
        (runeCount, coinCount, clewCount, birdCount, timerBombCount, fishCount) = (
            save.gems.runeCount,
            save.gems.coinCount,
            save.gems.clewCount,
            save.gems.birdCount,
            save.gems.timerBombCount,
            save.gems.fishCount
        );
        CheckHasMoves();
    }
}
