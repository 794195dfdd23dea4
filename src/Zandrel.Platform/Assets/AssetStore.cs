using System.Text;

namespace Zandrel.Platform;

/// <summary>
/// Compiled assets by name, wherever their files lie. A <c>Find</c> gives null for what is absent, and a <c>Get</c>
/// also logs an error. Atlases and pictures are read once and kept.
/// </summary>
public abstract class AssetStore
{
    public const string AtlasFolder = "Atlases/";
    public const string PictureFolder = "Pictures/";

    readonly Dictionary<string, SpriteAtlas?> atlases = [];
    readonly Dictionary<string, Texture?> pictures = [];
    readonly List<Texture> textures = [];

    public abstract bool Contains(string path);

    public abstract byte[]? FindBytes(string path);

    public string? FindText(string path) => FindBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The atlas of a folder of content/art, named with or without "Atlases/" in front.</summary>
    public SpriteAtlas? FindAtlas(string name)
    {
        if (atlases.TryGetValue(name, out var atlas))
            return atlas;
        var hasFolder = name.StartsWith(AtlasFolder, StringComparison.Ordinal);
        return atlases[name] = hasFolder ? FindAtlas(name[AtlasFolder.Length..]) : ReadAtlas(name);
    }

    /// <summary>A picture by its path under content/art/pictures, without the extension.</summary>
    public Texture? FindTexture(string path)
    {
        if (pictures.TryGetValue(path, out var picture))
            return picture;
        var description = Json.Parse(FindText($"{PictureFolder}{path}.json"));
        picture = description is null ? null : ReadTexture(description, $"{PictureFolder}{path}.png");
        if (Texture.DecodesFoundPicturesAhead)
            picture?.DecodeAhead();
        return pictures[path] = picture;
    }

    public byte[] GetBytes(string path) => FindBytes(path) ?? Missing<byte[]>("asset", path) ?? [];

    public string GetText(string path) => Encoding.UTF8.GetString(GetBytes(path));

    /// <summary>A missing atlas is stood in for by an empty one.</summary>
    public SpriteAtlas GetAtlas(string name) => FindAtlas(name) ?? Missing<SpriteAtlas>("atlas", name) ?? new(name, []);

    public Texture? GetTexture(string path) => FindTexture(path) ?? Missing<Texture>("picture", path);

    /// <summary>Frees all decoded pixels. Whatever is drawn again is decoded again.</summary>
    public void ReleaseTextures() => textures.ForEach(texture => texture.Release());

    static T? Missing<T>(string kind, string name)
        where T : class
    {
        Log.Error($"There is no {kind} \"{name}\"");
        return null;
    }

    SpriteAtlas? ReadAtlas(string name)
    {
        if (Json.Parse(FindText($"{AtlasFolder}{name}.json")) is not { } description)
            return null;

        var pages = description.Member("pages").Items();
        return new(name, pages.SelectMany((page, index) => ReadPage(page, $"{AtlasFolder}{name}.{index}.png")));
    }

    IEnumerable<Sprite> ReadPage(JsonNode page, string file)
    {
        var texture = ReadTexture(page, file);
        if (Texture.DecodesFoundPicturesAhead)
            texture.DecodeAhead();
        return page.Member("sprites").Members().Select(sprite => ReadSprite(sprite.Key, sprite.Value, texture));
    }

    static Sprite ReadSprite(string name, JsonNode? description, Texture texture)
    {
        float[] Numbers(string key) => [.. description.Member(key).Items().Select(number => number.AsFloat())];

        var region = Numbers("region") is [var x, var y, var width, var height]
            ? new PixelRegion((int)x, (int)y, (int)width, (int)height)
            : default;
        return new(name, texture, region)
        {
            Pivot = Numbers("pivot") is [var across, var up] ? new(across, up) : Pivot.Center,
            Border = Numbers("slice") is [var left, var top, var right, var bottom]
                ? new(left, top, right, bottom)
                : default,
        };
    }

    Texture ReadTexture(JsonNode description, string file)
    {
        var texture = new Texture(
            description.Member("width").AsInt(),
            description.Member("height").AsInt(),
            description.Member("scale").AsFloat(1),
            () => GetBytes(file)
        );
        textures.Add(texture);
        return texture;
    }
}
