namespace Zandrel.Game;

/// <summary>Holds a clip library and builds its clips.</summary>
public sealed class MovieClipController : Component
{
    static readonly Dictionary<Template, MovieClipController> OfTemplate = [];

    public required MovieClipControllerData data;

    /// <summary>The sprite atlases that the library's images come from.</summary>
    public required List<SpriteAtlas?> scdList;

    public readonly Dictionary<string, SpriteAtlas> scdDict = [];

    /// <summary>Reads a library by its path under content/clips, from the game's own assets or from a bundle.</summary>
    public static MovieClipController Load(string library, AssetStore assets)
    {
        var data = new MovieClipControllerData(assets.GetText($"Clips/{library}.json"));
        return new()
        {
            data = data,
            scdList = [.. data.atlasData.atlases.Select(atlas => assets.FindAtlas(atlas.name))],
        };
    }

    /// <summary>The controller of a clip-library template. It is made once and lasts as long as the game runs.</summary>
    public static MovieClipController Of(Template template)
    {
        if (!OfTemplate.TryGetValue(template, out var controller))
            OfTemplate[template] = controller = template.Instantiate().Get<MovieClipController>();
        return controller;
    }

    /// <summary>A new clip at the scene's origin, showing nothing yet; null when the library has none of that name.</summary>
    public MovieClipRoot? GetMovieClip(string name, int sortingOrder, string maskName)
    {
        data.atlasData.Init();
        if (data.atlasData.library.Find(each => each.type == Library.TYPE_CLIP && each.name == name) is not { } symbol)
        {
            Log.Info($"Movie clip '{name}' not found!");
            return null;
        }

        RegisterAtlases();
        var clip = new MovieClipRoot
        {
            data = symbol,
            libraryDict = data.atlasData.libraryDict,
            scdDict = scdDict,
            sortingOrder = sortingOrder,
            layerName = maskName,
        };
        return new Node(name).Add(clip);
    }

    void RegisterAtlases()
    {
        foreach (var (index, atlas) in scdList.Index())
        {
            if (atlas is null)
                Log.Info($"scd.name = {data.atlasData.atlases.ElementAtOrDefault(index)?.name}");
            else
                scdDict[atlas.Name] = atlas;
        }
    }
}
