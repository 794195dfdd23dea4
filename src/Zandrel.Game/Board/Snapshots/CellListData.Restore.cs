/*
 * Writes the saved cells into the existing grid by row and column, so the cell objects themselves
 * stay in place.
 */
namespace Zandrel.Game;

public sealed partial class CellListData
{
    public void RestoreFromSave(LevelDataSaver save)
    {
        shellCount = save.cells.shellCount;
        currentChestCount = save.cells.currentChestCount;
        foreach (var saved in save.cells.savedList)
            matrix[saved.row][saved.col].RestoreFromSave(saved);
    }
}
