namespace Zandrel.Game;

/// <summary>A spinner that a screen may put up while a level loads. The level scene takes it down.</summary>
public sealed class LevelLoadBarController : Component
{
    public const string TemplatePath = "LevelLoadBar";

    /// <summary>What the bar is called once it is up, which is how the level scene finds it.</summary>
    public const string NodeName = "LevelLoadBar(Clone)";

    protected override void OnFirstFrame()
    {
        var clips = MovieClipController.Of(Template.At("Loading/loading"));
        if (clips.GetMovieClip("loader", sortingOrder: 1, Kit.WindowsLayer)?.Node is not { } spinner)
            return;
        spinner.SetParent(Node, keepWorldPlacement: false);
        (spinner.Position, spinner.Scale) = (Vector3.Zero, Vector2.One);
    }

    static class Templates
    {
        [Template(TemplatePath)]
        static Node Build() => new Node(TemplatePath).Add<LevelLoadBarController>().Node;
    }
}
