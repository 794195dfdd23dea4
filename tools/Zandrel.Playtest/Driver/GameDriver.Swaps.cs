namespace Zandrel.Playtest;

// The player's hands on the board. Cells are (row, column), row 0 at the top.
public sealed partial class GameDriver
{
    /// <summary>The gem in a cell of the board that is being played.</summary>
    public GemData? GemAt((int row, int col) cell) => CellAt(cell).gem;

    public CellData CellAt((int row, int col) cell) =>
        Level.cells.GetCell(cell.row, cell.col) ?? throw Failure($"The board has no cell {cell}");

    /// <summary>Where the middle of a cell, or a point that many board units right and down of it, is on the screen.</summary>
    public Vector2 PixelOfCell((int row, int col) cell, float right = 0, float down = 0)
    {
        var local = new Vector2(cell.col * PlayPanel.CELL_WIDTH + right, -cell.row * PlayPanel.CELL_HEIGHT - down);
        return Camera.Showing(Board.Node).WorldToScreen(Board.Node.ToWorld(local));
    }

    /// <summary>Drags a gem onto a neighbouring cell, and lets the board come to rest.</summary>
    public void Swap((int row, int col) from, (int row, int col) to)
    {
        Drag(PixelOfCell(from), PixelOfCell(to));
        SettleBoard();
    }

    /// <summary>Taps one gem and then the other, and lets the board come to rest.</summary>
    public void SwapByTaps((int row, int col) first, (int row, int col) second)
    {
        TapCell(first);
        TapCell(second);
        SettleBoard();
    }

    public void TapCell((int row, int col) cell) => Click(PixelOfCell(cell));

    /// <summary>Runs frames until no animation or effect holds the board.</summary>
    public void SettleBoard() => RunUntil(() => Board.interactionAllowed);
}
