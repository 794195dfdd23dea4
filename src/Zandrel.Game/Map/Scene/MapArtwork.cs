namespace Zandrel.Game;

/// <summary>
/// The picture of one map, as the content build cut it: strips from the bottom up, and the named markers of its levels.
/// Only the strips in the world camera's sight are drawn, so only those stay decoded.
/// </summary>
public sealed class MapArtwork : Component
{
    /// <summary>How far beyond the edges of the view a strip is kept, so that a flick never shows a hole.</summary>
    const float SightMarginUnits = 256;

    readonly List<WorldSprite> tiles = [];

    /// <summary>The markers of the levels, in the build's order: bonus levels first, then usual ones by number.</summary>
    public IReadOnlyList<MapMarker> Markers { get; private set; } = [];

    public float Width { get; private set; }

    /// <summary>In map units; 0 until the artwork is loaded.</summary>
    public float Height { get; private set; }

    /// <summary>The artwork described by the bytes of a compiled map, whose strips lie in that store.</summary>
    public void Load(byte[] description, AssetStore store)
    {
        var json = Json.Parse(System.Text.Encoding.UTF8.GetString(description));
        var pixelWidth = json.Member("width").AsInt();
        var scale = json.Member("scale").AsFloat(1);
        Width = pixelWidth / scale;
        Markers = [.. json.Member("markers").Items().Select(ReadMarker)];

        var bottom = 0f;
        foreach (var tile in json.Member("tiles").Items())
        {
            var (file, pixelHeight) = (tile.Member("file").AsText(), tile.Member("height").AsInt());
            var texture = new Texture(pixelWidth, pixelHeight, scale, () => store.GetBytes(file));
            var strip = Node.AddChild("strip " + tiles.Count, 0, bottom);
            tiles.Add(strip.Add(new WorldSprite { Sprite = texture.Sprite, Pivot = Vector2.Zero }));
            bottom += texture.Size.Y;
        }
        Height = bottom;
        ShowTilesInSight();
    }

    protected override void OnLateFrame() => ShowTilesInSight();

    static MapMarker ReadMarker(JsonNode marker) =>
        new(marker.Member("name").AsText(), marker.Member("x").AsFloat(), marker.Member("y").AsFloat());

    void ShowTilesInSight()
    {
        var sight = Camera.World.VisibleRect;
        foreach (var tile in tiles)
        {
            var bounds = tile.WorldBounds;
            tile.Node.SetActive(
                bounds.Top >= sight.Bottom - SightMarginUnits && bounds.Bottom <= sight.Top + SightMarginUnits
            );
        }
    }
}

/// <summary>A named point of a map's artwork, in the artwork's own units: x to the right, y downwards.</summary>
public readonly record struct MapMarker(string name, float x, float y);
