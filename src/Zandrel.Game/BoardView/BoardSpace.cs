namespace Zandrel.Game;

/// <summary>Where things lie on the board: the top left cell's centre is the origin, and rows grow downward.</summary>
public static class BoardSpace
{
    /// <summary>The side of a cell inside a view. On a large board the view's own scale shrinks it.</summary>
    public const int ViewCellSize = 70;

    public static Vector3 OriginOf(int col, int row, float z = 0) =>
        new(col * PlayPanel.CELL_WIDTH, -row * PlayPanel.CELL_HEIGHT, z);

    public static Vector3 OriginOf(CellData cell, float z = 0) => OriginOf(cell.col, cell.row, z);
}
