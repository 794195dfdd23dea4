namespace Zandrel.Game;

/// <summary>Builds the three layers of a board under its node.</summary>
public static class BoardLayers
{
    // The gems lie at depth 0. All cell layers lie behind them, because a cell's shell stays under its gem whichever
    // layer the cell is in; what covers a gem reaches forward by a depth of its own.
    const float FieldDepth = 20;
    const float BackDepth = 4;
    const float FrontDepth = 3;
    const float HighFrontDepth = 2.5f;

    public static FieldLayer AddFieldLayer(Node board)
    {
        var node = board.AddChild("Field");
        return node.AtDepth(FieldDepth)
            .Add(
                new FieldLayer
                {
                    fieldBG = CellTemplates.Tile,
                    fieldShadow = CellTemplates.TileShadow,
                    holder = node.AddChild("FieldBGLayer").Add<MeshesOptimization>(),
                }
            );
    }

    public static CellsLayer AddCellsLayer(Node board)
    {
        var node = board.AddChild("Cells");
        var layers = node.AddChild("CellLayer");
        return node.Add(
            new CellsLayer
            {
                cellView = CellTemplates.View,
                backLayer = layers.AddChild("BackLayer").AtDepth(BackDepth),
                frontLayer = layers.AddChild("FrontLayer").AtDepth(FrontDepth),
                highFrontLayer = layers.AddChild("HighFrontLayer").AtDepth(HighFrontDepth),
            }
        );
    }

    public static GemsLayer AddGemsLayer(Node board)
    {
        var node = board.AddChild("Gems");
        return node.Add(new GemsLayer { gemView = GemTemplates.View, gemContainer = node.AddChild("GemLayer") });
    }
}
