namespace Zandrel.Game;

/// <summary>The chequered background under the playing field in its wooden frame, merged into one mesh.</summary>
public sealed class FieldLayer : Component
{
    static readonly Color DarkTileTint = new(0.84f, 0.84f, 0.87f);

    /// <summary>The frame's layers, back to front: each is a rounded square under every cell on the field's edge.</summary>
    static readonly (Template template, Color color)[] Frame =
    [
        (CellTemplates.FrameEdge, Color.Hex(0x5e3112)),
        (CellTemplates.FrameLip, Color.Hex(0xf3c783)),
        (CellTemplates.FrameWood, Color.Hex(0xc8813f)),
        (CellTemplates.FrameWell, Color.Hex(0x23265a)),
    ];

    /// <summary>How far the frame reaches out past the cells on the field's edge, in a cell's own units.</summary>
    public const float FrameReach = 13;

    public required Template fieldBG;
    public required Template fieldShadow;
    public required MeshesOptimization holder;

    public void Create(LevelData level)
    {
        if (PlayPanel.instance is { } board)
        {
            board.width = level.cells.colCount * PlayPanel.CELL_WIDTH;
            board.height = level.cells.rowCount * PlayPanel.CELL_HEIGHT;
        }

        var field = level.cells.list.FindAll(cell => cell.enabled);
        var edge = field.FindAll(IsOnEdge);
        foreach (var cell in edge)
            Lay(fieldShadow, cell);
        foreach (var (template, color) in Frame)
        foreach (var cell in edge)
            Lay(template, cell).Color = color;
        foreach (var cell in field)
            Lay(fieldBG, cell).Color = (cell.row + cell.col) % 2 == 0 ? Color.White : DarkTileTint;

        holder.Combine(holder.Node, new(Node.ToLocal(Vector2.Zero), 0));
        holder.Node.DestroyChildren();
    }

    static bool IsOnEdge(CellData cell) => cell.neighbors.Exists(neighbor => neighbor is not { enabled: true });

    WorldSprite Lay(Template template, CellData cell)
    {
        var tile = template.Instantiate(holder.Node);
        tile.Position = BoardSpace.OriginOf(cell);
        tile.Scale = new(PlayPanel.PlayPanelScale);
        return tile.Get<WorldSprite>();
    }
}
