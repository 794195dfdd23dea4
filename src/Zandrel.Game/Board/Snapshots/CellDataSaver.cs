/*
 * Copies a cell's flags and element list at construction, so later changes to the live list leave
 * the snapshot alone.
 */
namespace Zandrel.Game;

/// <summary>One cell in an undo snapshot.</summary>
public sealed class CellDataSaver(CellData cell)
{
    public readonly int row = cell.row;
    public readonly int col = cell.col;
    public readonly bool isMouse = cell.isMouse;
    public readonly bool hasGreySnitch = cell.hasGreySnitch;
    public readonly List<CellElementLibItem> elements = [.. cell.elements];
}
