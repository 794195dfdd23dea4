namespace Zandrel.Game;

// TODO: the start-up chain and the title screen.
public sealed class StartScene : Component
{
    static class Templates
    {
        [Template("Scenes/StartScene")]
        static Node Build()
        {
            var scene = new Node("StartScene");
            scene.AddSceneUi();
            return scene;
        }
    }
}
