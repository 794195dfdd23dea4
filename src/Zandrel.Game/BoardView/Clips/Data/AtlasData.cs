using System.Text.Json.Serialization;

namespace Zandrel.Game;

/// <summary>One whole clip library. Nothing changes it once it is read.</summary>
public sealed class AtlasData
{
    public List<Atlas> atlases = [];
    public List<Library> library = [];

    /// <summary>What placements refer to. Of two symbols with one name, the later is here.</summary>
    [JsonIgnore]
    public readonly Dictionary<string, Library> libraryDict = [];

    /// <summary>Builds the indexes, unless that has been done.</summary>
    public void Init()
    {
        if (libraryDict.Count > 0)
            return;
        foreach (var symbol in library)
        {
            libraryDict[symbol.name] = symbol;
            symbol.Init();
        }
    }
}

/// <summary>A sprite atlas that a library draws from.</summary>
public sealed class Atlas
{
    public string name = "";
    public List<QBSprite> textures = [];
    public string file = "";
}

/// <summary>A region of an atlas, in pixels. The player takes regions from the sprite atlas itself.</summary>
public sealed class QBSprite
{
    public string name = "";
    public float x;
    public float y;
    public float w;
    public float h;
    public bool rotated;
    public bool trimmed;
}
