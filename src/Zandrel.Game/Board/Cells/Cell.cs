namespace Zandrel.Game;

/// <summary>A position on the grid, or an offset from one. Rows count downwards.</summary>
public readonly record struct Cell(int row, int col)
{
    public int GetIndex(int colCount) => col + colCount * row;
}
