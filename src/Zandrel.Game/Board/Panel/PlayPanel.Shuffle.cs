namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    const string ShuffleLock = "shuffle";

    /// <summary>
    /// Rearranges a board that has no move left: the gems wind into the centre and out to their new cells, and the
    /// matches that the new board holds are played. A board that no shuffle can give a move ends play.
    /// </summary>
    public void ShuffleGems()
    {
        var centerX = level.cells.colCount / 2 * CELL_WIDTH;
        var centerY = level.cells.rowCount / 2 * CELL_HEIGHT;
        level.gems.StuporShuffle(hasMove =>
        {
            if (!hasMove)
            {
                PlayDone(nameof(ShuffleGems));
                return;
            }

            gemsLayer.TransferGemsToLayer(1);
            gemsLayer.WhirlInShuffleGems(
                centerX,
                centerY,
                () => gemsLayer.WhirlOutShuffleGems(centerX, centerY, OnShuffled)
            );
        });
    }

    void OnShuffled()
    {
        gemsLayer.TransferGemsToLayer(0);
        CheckMatches();
        Resume();
        RemoveInteractionLock(ShuffleLock);
    }
}
