namespace Zandrel.Platform;

/// <summary>A collection of sprites that are found by name.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    /// <summary>The sprite of that name, for a caller that may rightly find none.</summary>
    public Sprite? Find(string spriteName) => byName.GetValueOrDefault(spriteName);

    /// <summary>The sprite of that name. An empty name gives none; any other missing one is a logged error.</summary>
    public Sprite? Get(string spriteName)
    {
        var sprite = Find(spriteName);
        if (sprite is null && spriteName.Length > 0)
            Log.Error($"The atlas \"{name}\" has no sprite \"{spriteName}\"");
        return sprite;
    }
}
