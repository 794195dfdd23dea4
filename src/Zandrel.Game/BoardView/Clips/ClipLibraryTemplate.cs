namespace Zandrel.Game;

/// <summary>The templates that are nothing but a clip library: each holds the file of content/clips at its own path.</summary>
public static class ClipLibraryTemplate
{
    [Template("Loading/loading")]
    public static Node Build(string path)
    {
        var node = new Node(path);
        node.Add(MovieClipController.Load(path, Resources.Store));
        return node;
    }
}
