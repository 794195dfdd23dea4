using System.Text.Json.Serialization;

namespace Zandrel.Game;

/// <summary>A symbol placed on a key frame. On a timeline y points down and rotation is clockwise.</summary>
public sealed class FrameObject
{
    /// <summary>The name of the placed symbol.</summary>
    public string reference = "";

    public string name = "";
    public float x;
    public float y;
    public float scaleX = 1;
    public float scaleY = 1;

    /// <summary>The point of the symbol that a tween turns it about.</summary>
    public float anchorX;

    /// <inheritdoc cref="anchorX"/>
    public float anchorY;

    /// <summary>Part of the format, but hides nothing.</summary>
    public bool visible = true;

    public float rotation;
    public ColorTransform colorTransform = new();

    /// <summary>Tells the same object on the key frames of its layer.</summary>
    [JsonIgnore]
    public string key = "";

    /// <summary>x and y in the scene's terms, where y points up.</summary>
    internal Vector2 ScenePosition => new(x, -y);

    public void Init() => key = $"{name}_{reference}";
}

public sealed class ColorTransform
{
    const float Opaque = 100;

    public float colorAlphaPercent = Opaque;

    internal float Alpha => colorAlphaPercent / Opaque;
}
