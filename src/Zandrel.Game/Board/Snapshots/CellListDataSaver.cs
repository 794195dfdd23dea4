/*
 * Captures the grid's two counters and one saver per cell; each saver carries the position that
 * the restore looks up.
 */
namespace Zandrel.Game;

/// <summary>The grid in an undo snapshot.</summary>
public sealed class CellListDataSaver(CellListData cells)
{
    public readonly int shellCount = cells.shellCount;
    public readonly int currentChestCount = cells.currentChestCount;
    public readonly List<CellDataSaver> savedList = cells.list.ConvertAll(cell => new CellDataSaver(cell));
}
