namespace Zandrel.Game;

// TODO: the map. This one is empty, and only lifts the splash.
static class MapSceneTemplate
{
    [Template("Scenes/MapScene")]
    static Node Build()
    {
        var scene = new Node("MapScene");
        var ui = scene.AddSceneUi();
        ui.Panel.AddBackdrop("title");
        ui.OrientationController.ToLandscapeEvent += (_, _) => GlobalSceneManager.instance.HideSplash();
        ui.OrientationController.ToPortraitEvent += (_, _) => GlobalSceneManager.instance.HideSplash();
        scene.Add<MapScene>();
        return scene;
    }
}
