namespace Zandrel.Game;

/// <summary>The chequered background under the playing field, merged into one mesh.</summary>
public sealed class FieldLayer : Component
{
    static readonly Color DarkTileTint = new(0.84f, 0.84f, 0.87f);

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
        foreach (var cell in field.Where(IsOnEdge))
            Lay(fieldShadow, cell);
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
