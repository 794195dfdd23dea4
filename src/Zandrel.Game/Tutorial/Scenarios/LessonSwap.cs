namespace Zandrel.Game;

/// <summary>
/// One swap that a lesson shows: the two cells, the rectangle of cells left lit (row, column, column count, row count)
/// and the arrow's turn on the first cell, in degrees (0 points to the next column, -90 to the next row).
/// </summary>
public sealed record LessonSwap((int Row, int Col) From, (int Row, int Col) To, LitCells Lit, float ArrowRotation);

/// <summary>A rectangle of cells: rows <see cref="BaseRow"/> on for <see cref="RowCount"/>, columns likewise.</summary>
public readonly record struct LitCells(int BaseRow, int BaseCol, int ColCount, int RowCount)
{
    /// <summary>No opening: the whole board is dark.</summary>
    public static readonly LitCells None = new(0, 0, 0, 0);
}
