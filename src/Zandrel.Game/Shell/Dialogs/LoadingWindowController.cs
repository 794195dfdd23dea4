namespace Zandrel.Game;

/// <summary>The overlay that turns a spinner, and takes every click, while a request runs.</summary>
public sealed class LoadingWindowController : Component
{
    protected override void OnFirstFrame()
    {
        var library = MovieClipController.Of(PrefabHelper.GetPrefab("Loading/loading"));
        if (library.GetMovieClip("loader", sortingOrder: 1, Kit.WindowsLayer) is not { Node: var spinner })
            return;
        spinner.SetParent(Node);
        (spinner.Position, spinner.Scale) = (Vector3.Zero, Vector2.One);
    }
}
