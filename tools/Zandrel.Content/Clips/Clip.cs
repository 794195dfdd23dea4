namespace Zandrel.Content;

/// <summary>What a layer can show: a sprite or another clip.</summary>
interface IClipSymbol
{
    float PixelsPerUnit { get; }
}

/// <summary>A stretch of a clip's timeline, with the motions of its layers. Each part starts from the rest pose.</summary>
sealed record ClipPart(string Label, int Start, int Frames)
{
    public List<(string Layer, Motion Motion)> Motions { get; } = [];
}

/// <summary>A clip as it is written, in units around its own centre.</summary>
sealed class Clip(string name, Place place) : IClipSymbol
{
    public string Name => name;

    public Place Place => place;

    /// <summary>Timeline pixels per unit: the inverse of the scale at which the game shows the clip.</summary>
    public required float Zoom { get; set; }

    /// <summary>The way from the clip's node to its centre; null puts the node at the first image's top left corner.</summary>
    public Vector2? Origin { get; set; } = Vector2.Zero;

    public List<ClipLayer> Layers { get; } = [];

    public List<ClipPart> Parts { get; } = [];

    /// <summary>The names of all the sprites and clips that it shows.</summary>
    public HashSet<string> Shown { get; } = [];

    public int TotalFrames => Parts.Sum(part => part.Frames);

    /// <summary>Everything that is drawn, from back to front.</summary>
    public IEnumerable<(ClipLayer Layer, int Copy)> Drawn =>
        from layer in Layers
        where layer.Images.Count > 0
        from copy in Enumerable.Range(0, layer.Copies)
        select (layer, copy);

    float IClipSymbol.PixelsPerUnit => Zoom;

    public ClipLayer? FindLayer(string? layerName) => Layers.Find(layer => layer.Name == layerName);

    public Pose PoseAt(ClipLayer layer, int copy, int frame)
    {
        var part = Parts.Last(each => each.Start <= frame);
        var pose = layer.PoseAt(copy, part, frame - part.Start);
        return FindLayer(layer.Carrier) is { } carrier
            ? pose.On(PoseAt(carrier, copy % carrier.Copies, frame), carrier.Pivot)
            : pose;
    }
}
