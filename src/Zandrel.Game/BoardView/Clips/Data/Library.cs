namespace Zandrel.Game;

/// <summary>One symbol of a clip library: a timeline, or a single sprite.</summary>
public sealed class Library
{
    public const string TYPE_CLIP = "clip";
    public const string TYPE_IMAGE = "image";

    public string name = "";
    public string type = "";
    public int totalFrames;

    /// <summary>From back to front. The first one carries the frame labels.</summary>
    public List<AnimLayer> layers = [];

    /// <summary>For an image, the sprite atlas that has a sprite of the symbol's name.</summary>
    public string atlas = "";

    public void Init() => layers.ForEach(layer => layer.Init());
}
