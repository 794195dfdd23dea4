/*
 * Builds the node tree of the level scene and hands its parts to the LevelScene component. The
 * board comes before the HUD, which is attached with the board as an argument, and LevelScene goes
 * on last because its required members take what the earlier steps return.
 */
namespace Zandrel.Game;

static class LevelSceneTemplate
{
    [Template("Scenes/LevelScene")]
    static Node Build()
    {
        var scene = new Node("LevelScene");
        var background = scene
            .AddChild("Background")
            .Add(new WorldSprite { SortingLayer = SortingLayers.ValueOf(SortingLayers.Back), Order = int.MinValue });
        var board = PlayPanelTemplate.AddTo(scene);
        // A board of nine rows would fill a lying screen from edge to edge, and its top marks would leave it.
        var boardScale = board.Node.Add(new ChangePlayPanelScaleUtil());
        var ui = scene.AddSceneUi();
        // Both layouts are built up front, and the scene receives the areas of each.
        var (levelUI, landscape, portrait) = LevelHudTemplate.AddTo(ui, board);

        // The win window is passed as a template: LevelScene instantiates it, hidden, under
        // ui.Panel at the end of its first frame.
        scene.Add(
            new LevelScene
            {
                background = background,
                playPanel = board,
                playPanelScale = boardScale,
                conditionsPanelBgLandscape = landscape.GoalsArea,
                boostsPanelBgLandscape = landscape.BoostsArea,
                progressPanelBgLandscape = landscape.ScoreArea,
                conditionsPanelBgPortrait = portrait.GoalsArea,
                boostsPanelBgPortrait = portrait.BoostsArea,
                progressPanelBgPortrait = portrait.ScoreArea,
                smartBoostPortrait = portrait.SmartBoost,
                uprightCat = portrait.UprightCat,
                winWindowTemplate = Template.At("Windows/WindowLevelWin"),
                _panelTransform = ui.Panel,
                levelUI = levelUI,
                orientationController = ui.OrientationController,
            }
        );
        return scene;
    }
}
