namespace Zandrel.Game;

// TODO: the map. This one is empty, and only lifts the splash.
static class MapSceneTemplate
{
    [Template("Scenes/MapScene")]
    static Node Build()
    {
        var scene = new Node("MapScene");
        scene.AddSceneUi().Panel.AddBackdrop("title");
        scene.Add<MapScene>().Invoke(0, GlobalSceneManager.instance.HideSplash);
        return scene;
    }
}
