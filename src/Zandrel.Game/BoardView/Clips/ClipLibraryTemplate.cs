namespace Zandrel.Game;

/// <summary>The templates that are nothing but a clip library: each holds the file of content/clips at its own path.</summary>
public static class ClipLibraryTemplate
{
    [Template("Loading/loading")]
    [Template("Gems/gems")]
    [Template("Gems/pet_1")]
    [Template("Gems/pet_2")]
    [Template("Gems/pet_3")]
    [Template("Gems/pet_4")]
    [Template("SpecialTiles/specialTiles")]
    [Template("SpecialEffects/effects")]
    [Template(MapClipAnimator.LibraryPath)]
    public static Node Build(string path)
    {
        var node = new Node(path);
        node.Add(MovieClipController.Load(path, Resources.Store));
        return node;
    }
}
