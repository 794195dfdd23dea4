namespace Zandrel.Platform;

/// <summary>The assets that ship with the game. Names and paths are those of <see cref="AssetStore"/>.</summary>
public static class Resources
{
    public const string FontPath = "Fonts/Inter-Bold.ttf";

    public static AssetStore Store => field ??= new ContentFolder(App.ContentFolder);

    /// <summary>Twelve hexadecimal digits that change with any edit of the content.</summary>
    public static string ContentHash => field ??= GetText(ContentFolder.HashFile);

    /// <summary>The game's typeface, as a TrueType file.</summary>
    public static byte[] FontBytes => field ??= GetBytes(FontPath);

    public static bool Contains(string path) => Store.Contains(path);

    public static SpriteAtlas? FindAtlas(string name) => Store.FindAtlas(name);

    public static SpriteAtlas GetAtlas(string name) => Store.GetAtlas(name);

    public static Sprite? FindSprite(string atlas, string name) => FindAtlas(atlas)?.Find(name);

    public static Sprite? GetSprite(string atlas, string name) => GetAtlas(atlas).Get(name);

    public static Texture? FindTexture(string path) => Store.FindTexture(path);

    public static Texture? GetTexture(string path) => Store.GetTexture(path);

    public static string? FindText(string path) => Store.FindText(path);

    public static string GetText(string path) => Store.GetText(path);

    public static byte[]? FindBytes(string path) => Store.FindBytes(path);

    public static byte[] GetBytes(string path) => Store.GetBytes(path);
}
