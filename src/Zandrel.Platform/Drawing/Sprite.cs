namespace Zandrel.Platform;

/// <summary>A part of a texture, in pixels from its top left corner.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height);

/// <summary>The edges of a nine-slice sprite that keep their size when it is stretched, in units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>One named picture, usually among many on a texture.</summary>
public sealed record Sprite(string Name, Texture Texture, PixelRegion Region)
{
    /// <summary>The point that lies at the node's origin when the sprite is shown at its own size.</summary>
    public Vector2 Pivot { get; init; } = Platform.Pivot.Center;

    public Border Border { get; init; }

    /// <summary>The size in units.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / Texture.PixelsPerUnit;
}
