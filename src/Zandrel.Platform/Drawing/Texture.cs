using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>A picture. Its pixels are not decoded until it is first drawn, so a headless run never pays for them.</summary>
public sealed class Texture(int pixelWidth, int pixelHeight, float pixelsPerUnit, Func<byte[]> readEncoded)
{
    SKImage? image;

    public int PixelWidth => pixelWidth;

    public int PixelHeight => pixelHeight;

    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The size in units.</summary>
    public Vector2 Size => new Vector2(pixelWidth, pixelHeight) / pixelsPerUnit;

    /// <summary>The whole picture as one sprite.</summary>
    public Sprite Sprite => field ??= new("", this, new(0, 0, pixelWidth, pixelHeight));

    internal SKImage? Image => image ??= Decode();

    /// <summary>A texture of the bytes of a PNG or JPEG file; null when they are not a picture.</summary>
    public static Texture? FromEncoded(byte[] bytes, float pixelsPerUnit = 1)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new(codec.Info.Width, codec.Info.Height, pixelsPerUnit, () => bytes);
    }

    /// <summary>Frees the decoded pixels. They are decoded anew if the texture is drawn again.</summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    SKImage? Decode()
    {
        using var encoded = SKImage.FromEncodedData(readEncoded());
        return encoded?.ToRasterImage(ensurePixelData: true);
    }
}
