namespace Zandrel.Game;

public static class PlayPanelTemplate
{
    /// <summary>Adds the board, with its three layers, to a scene that is being built.</summary>
    public static PlayPanel AddTo(Node scene)
    {
        var board = scene.AddChild("PlayPanel");
        return board.Add(
            new PlayPanel
            {
                fieldLayer = BoardLayers.AddFieldLayer(board),
                cellsLayer = BoardLayers.AddCellsLayer(board),
                gemsLayer = BoardLayers.AddGemsLayer(board),
                scorePopupTemplate = Template.At(ScorePopupTemplate.Path),
            }
        );
    }
}
