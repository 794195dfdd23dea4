namespace Zandrel.Game;

/// <summary>
/// Dresses a gem's burst in the gem's own colours: each plain chip "shard_N" of the burst's shards gives way to its twin
/// "shard_C_N" of the gem's colour C. A gem without a colour gets the plain chips back.
/// </summary>
static class BurstShards
{
    const string Layer = "shards";
    const string Atlas = "effects";

    // Looked up once for each chip and colour: a cascade bursts dozens of gems, and a burst must not allocate.
    static readonly Dictionary<(string Plain, int Colour), Sprite?> twins = [];
    static readonly Dictionary<string, Sprite?> plains = [];

    public static void Dress(MovieClip burst, ColorLibItem? colour)
    {
        foreach (var (name, layer) in burst.layers)
        {
            if (IsShards(name))
                Dress(layer, colour);
        }
    }

    /// <summary>"shards", or one copy of a ring of them: "shards 3".</summary>
    static bool IsShards(string layerName) =>
        layerName.StartsWith(Layer, StringComparison.Ordinal)
        && (layerName.Length == Layer.Length || layerName[Layer.Length] == ' ');

    static void Dress(MovieClipLayer layer, ColorLibItem? colour)
    {
        foreach (var chip in layer.objects)
        {
            if (chip.sprite is { } drawn)
                drawn.Sprite = colour is null ? Plain(chip.lastLibName) : Twin(chip.lastLibName, colour.id);
        }
    }

    static Sprite? Plain(string name)
    {
        if (!plains.TryGetValue(name, out var sprite))
            plains[name] = sprite = Resources.GetSprite(Atlas, name);
        return sprite;
    }

    static Sprite? Twin(string plain, int colour)
    {
        if (twins.TryGetValue((plain, colour), out var sprite))
            return sprite;
        // "shard_2" of the colour 5 is "shard_5_2".
        var number = plain[(plain.LastIndexOf('_') + 1)..];
        return twins[(plain, colour)] = Resources.GetSprite(Atlas, $"shard_{colour}_{number}");
    }
}
