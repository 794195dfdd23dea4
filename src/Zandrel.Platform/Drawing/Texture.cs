using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>A picture. Its pixels are not decoded until it is first drawn, so a headless run never pays for them.</summary>
public sealed class Texture(int pixelWidth, int pixelHeight, float pixelsPerUnit, Func<byte[]> readEncoded)
{
    const int IdleFrames = 5;

    /// <summary>The decoded textures that are shown whole. Atlas pages are not among them: they are needed again soon.</summary>
    static readonly List<Texture> DecodedPictures = [];

    SKImage? image;
    Sprite? wholeSprite;
    long lastDrawnFrame;

    public int PixelWidth => pixelWidth;

    public int PixelHeight => pixelHeight;

    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>The size in units.</summary>
    public Vector2 Size => new Vector2(pixelWidth, pixelHeight) / pixelsPerUnit;

    /// <summary>The whole picture as one sprite.</summary>
    public Sprite Sprite => wholeSprite ??= new("", this, new(0, 0, pixelWidth, pixelHeight));

    internal SKImage? Image
    {
        get
        {
            lastDrawnFrame = Time.Frame;
            return image ??= Decode();
        }
    }

    /// <summary>
    /// The pixels for a canvas. On a graphics card's canvas they move there on first use and leave main memory, which
    /// would otherwise hold them twice.
    /// </summary>
    internal SKImage? ImageFor(SKCanvas canvas)
    {
        if (Image is not { IsTextureBacked: false } decoded || canvas.Context is not GRContext card)
            return image;
        if (decoded.ToTextureImage(card) is not { } uploaded)
            return decoded;
        decoded.Dispose();
        return image = uploaded;
    }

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
        DecodedPictures.Remove(this);
    }

    /// <summary>Releases the pictures that are no longer being drawn, and tells whether there were any.</summary>
    internal static bool ReleaseIdlePictures()
    {
        var idle = DecodedPictures.FindAll(texture => Time.Frame - texture.lastDrawnFrame > IdleFrames);
        idle.ForEach(texture => texture.Release());
        return idle.Count > 0;
    }

    /// <summary>Adds this texture to those that the next draw would have to decode.</summary>
    internal void AddIfUndecoded(List<Texture> undecoded)
    {
        if (image is null && !undecoded.Contains(this))
            undecoded.Add(this);
    }

    /// <summary>
    /// Decodes several textures at once, each on a core of its own. A scene's first frame needs a handful of large
    /// atlas pages, and one after another they held the first frame of the game back by a fifth of a second.
    /// </summary>
    internal static void DecodeSideBySide(List<Texture> textures)
    {
        // Most frames decode nothing. The work is in a method of its own because its lambda's captures would be
        // allocated on entry, before any early return, every frame.
        if (textures.Count >= 2)
            DecodeAll(textures);
    }

    static void DecodeAll(List<Texture> textures)
    {
        // The bytes are read here, on the game's thread, as the stores they come from expect.
        var encoded = textures.ConvertAll(static texture => texture.ReadEncoded());
        var decoded = new SKImage?[textures.Count];
        Parallel.For(0, textures.Count, i => decoded[i] = DecodePixels(encoded[i]));
        for (var i = 0; i < textures.Count; i++)
            textures[i].image ??= textures[i].Adopt(decoded[i]);
    }

    SKImage? Decode() => Adopt(DecodePixels(ReadEncoded()));

    byte[] ReadEncoded() => readEncoded();

    SKImage? Adopt(SKImage? decoded)
    {
        if (wholeSprite is not null && !DecodedPictures.Contains(this))
            DecodedPictures.Add(this);
        return decoded;
    }

    static SKImage? DecodePixels(byte[] bytes)
    {
        using var encoded = SKImage.FromEncodedData(bytes);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }
}
