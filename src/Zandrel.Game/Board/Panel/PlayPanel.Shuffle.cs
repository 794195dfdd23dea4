namespace Zandrel.Game;

public sealed partial class PlayPanel
{
    const string ShuffleLock = "shuffle";

    // The shuffle winds the gems about the cell nearest the middle of the board.
    int WhirlCentreX => level.cells.colCount / 2 * CELL_WIDTH;
    int WhirlCentreY => level.cells.rowCount / 2 * CELL_HEIGHT;

    /// <summary>
    /// Rearranges a board that has no move left: the gems wind into the centre and out to their new cells, and the
    /// matches that the new board holds are played. A board that no shuffle can give a move ends play.
    /// </summary>
    public void ShuffleGems()
    {
        level.gems.StuporShuffle(hasMove =>
        {
            if (!hasMove)
            {
                PlayDone(nameof(ShuffleGems));
                return;
            }

            gemsLayer.TransferGemsToLayer(1);
            gemsLayer.WhirlInShuffleGems(WhirlCentreX, WhirlCentreY, OnWhirlInComplete);
        });
    }

    /// <summary>The gems have wound into the centre; they wind out onto their new cells.</summary>
    void OnWhirlInComplete() => gemsLayer.WhirlOutShuffleGems(WhirlCentreX, WhirlCentreY, OnShuffleComplete);

    void OnShuffleComplete()
    {
        gemsLayer.TransferGemsToLayer(0);
        CheckMatches();
        Resume();
        RemoveInteractionLock(ShuffleLock);
    }
}
