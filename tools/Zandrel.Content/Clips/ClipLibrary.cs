namespace Zandrel.Content;

/// <summary>The clips of one file, and the sprites that they can show.</summary>
sealed class ClipLibrary
{
    public OrderedDictionary<string, Clip> Clips { get; } = [];

    public Dictionary<string, ClipImage> Images { get; } = [];

    /// <summary>A clip is often named after its sprite; on a layer, that name means the sprite.</summary>
    public IClipSymbol Resolve(string name) => Images.TryGetValue(name, out var image) ? image : Clips[name];

    /// <summary>The way, in units, from the point that the game hangs a symbol by to its centre.</summary>
    public Vector2 CentreOf(IClipSymbol symbol) =>
        symbol switch
        {
            ClipImage image => image.Size / 2,
            Clip { Origin: { } origin } => origin,
            Clip clip when clip.Drawn.Any() => CentreOf(Resolve(clip.Drawn.First().Layer.Images[0])),
            _ => Vector2.Zero,
        };
}
