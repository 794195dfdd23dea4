namespace Zandrel.Game;

/// <summary>The ring of walking paws that stands in for a picture while it downloads.</summary>
public sealed class PictureLoader : Component
{
    public const string TemplatePath = "Loader/LoaderPrefab";

    /// <summary>The width of the disc behind the paws, at scale 1.</summary>
    public const float Span = 184;

    protected override void OnFirstFrame()
    {
        var clips = MovieClipController.Of(Template.At("Loading/loading"));
        if (clips.GetMovieClip("loader", sortingOrder: 1, Node.Layer)?.Node is not { } ring)
            return;
        ring.SetParent(Node, keepWorldPlacement: false);
        (ring.Position, ring.Scale) = (Vector3.Zero, Vector2.One);
    }

    static class Templates
    {
        [Template(TemplatePath)]
        static Node Build()
        {
            // The disc keeps the paws plain to see over a busy stand-in picture.
            var root = new Node("LoaderPrefab");
            root.AddSprite("disc", atlas: "loading").Tinted(Color.White with { A = 0.8f });
            return root.Add<PictureLoader>().Node;
        }
    }
}
