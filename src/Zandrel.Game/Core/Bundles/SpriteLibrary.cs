namespace Zandrel.Game;

/// <summary>The sprites that a scene's widgets look up by name. The first sprite of a name keeps it.</summary>
public static class SpriteLibrary
{
    static readonly Dictionary<string, Sprite> _sprites = [];
    static readonly HashSet<string> _addedAtlases = [];

    public static void AddAtlas(string atlasPath)
    {
        if (!_addedAtlases.Add(atlasPath))
            return;
        foreach (var sprite in Resources.FindAtlas(atlasPath)?.Sprites ?? [])
            AddSprite(sprite);
    }

    public static void AddSprite(Sprite? sprite)
    {
        if (sprite is not null)
            _sprites.TryAdd(sprite.Name, sprite);
    }

    /// <summary>Adds one sprite by its atlas's path and its own name, as in "Atlases/MapAtlas/star".</summary>
    public static void AddSprite(string spritePath)
    {
        if (spritePath.Split('/') is [.., var atlas, var name])
            AddSprite(Resources.FindSprite(atlas, name));
    }

    public static Sprite? TryGetSprite(string spriteName) => _sprites.GetValueOrDefault(spriteName);

    public static void ClearAll()
    {
        _sprites.Clear();
        _addedAtlases.Clear();
    }
}
