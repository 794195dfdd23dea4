namespace Zandrel.Game;

// In the board's own space the centre of the top-left cell is the origin, and rows go down the negative y axis.
public sealed partial class PlayPanel
{
    const int FullCellSize = 70;
    const int SmallCellSize = 63;
    const int MostFullCellsAcross = 8;

    public static int CELL_WIDTH = FullCellSize;
    public static int CELL_HEIGHT = FullCellSize;

    /// <summary>The scale of the cell and gem views, which are drawn for a cell of full size.</summary>
    public static float PlayPanelScale = 1;

    /// <summary>Where the level scene last laid the board out.</summary>
    public static Vector3 playPanelPos;

    /// <summary>In board units; the field layer measures it.</summary>
    public int width { get; set; }

    /// <inheritdoc cref="width"/>
    public int height { get; set; }

    float CenterX => width * 0.5f - CELL_WIDTH / 2;

    public void SetupPosition(float x, float y) => playPanelPos = new(x, y, 0);

    public Vector3 GetPlayPanelLocalTopLeftCorner() => Vector3.Zero;

    public Vector3 GetPlayPanelLocalTopRightCorner() => new(width - CELL_WIDTH, 0, 0);

    public Vector3 GetPlayPanelLocalTopCenter() => new(CenterX, 0, 0);

    public Vector3 GetPlayPanelLocalCenter() => new(CenterX, CELL_HEIGHT / 2 - height * 0.5f, 0);

    public Vector3 GetPlayPanelLocalBottomCenter() => new(CenterX, CELL_HEIGHT - height, 0);

    public Vector3 GetPlayPanelGlobalTopLeftCorner() => ToWorld(GetPlayPanelLocalTopLeftCorner());

    public Vector3 GetPlayPanelGlobalTopRightCorner() => ToWorld(GetPlayPanelLocalTopRightCorner());

    public Vector3 GetPlayPanelGlobalTopCenter() => ToWorld(GetPlayPanelLocalTopCenter());

    public Vector3 GetPlayPanelGlobalCenter() => ToWorld(GetPlayPanelLocalCenter());

    public Vector3 GetPlayPanelGlobalBottomCenter() => ToWorld(GetPlayPanelLocalBottomCenter());

    /// <summary>The centre of the cell, where its view stands.</summary>
    public Vector3 GetCellViewGlobalPosition(CellData cell) =>
        ToWorld(new(cell.col * CELL_WIDTH, -cell.row * CELL_HEIGHT, -1));

    Vector3 ToWorld(Vector3 local) => new(Node.ToWorld(local.AsVector2()), Node.WorldPosition.Z + local.Z);

    void FitCellsToGrid()
    {
        var isLarge = Math.Max(level.cells.rowCount, level.cells.colCount) > MostFullCellsAcross;
        CELL_WIDTH = CELL_HEIGHT = isLarge ? SmallCellSize : FullCellSize;
        PlayPanelScale = (float)CELL_WIDTH / FullCellSize;
    }
}
