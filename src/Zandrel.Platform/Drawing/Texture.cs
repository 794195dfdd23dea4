using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>A picture. Its pixels are not decoded until it is first drawn, so a headless run never pays for them.</summary>
public sealed class Texture(int pixelWidth, int pixelHeight, float pixelsPerUnit, Func<byte[]> readEncoded)
{
    const int IdleFrames = 5;

    /// <summary>The decoded textures that are shown whole. Atlas pages are not among them: they are needed again soon.</summary>
    static readonly List<Texture> DecodedPictures = [];

    /// <summary>Smaller pictures gain little from being held at half size.</summary>
    const int MinHalvedSide = 256;

    /// <summary>See <see cref="HoldForWindow"/>; zero holds every picture at full size.</summary>
    static float windowPixelsPerScreenPixel;

    SKImage? image;
    bool isHalved;
    Sprite? wholeSprite;
    long lastDrawnFrame;
    bool isLent;
    Task<Unpacking?>? ahead;

    /// <summary>
    /// While true, every picture that the stores find starts to be read and decoded at once, on a core of its own: the
    /// window's first picture is built while the largest of its pictures is being decoded. A picture so found but never
    /// drawn holds its pixels until it is released.
    /// </summary>
    internal static bool DecodesFoundPicturesAhead { get; set; }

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
            if (IsHeldAtAnotherSize)
                Release();
            return image ??= ahead is not null ? TakeAhead() : Decode();
        }
    }

    /// <summary>The image's pixels to one of the picture's: a half when it is held at half size.</summary>
    internal float ImageScale => isHalved ? 0.5f : 1;

    /// <summary>
    /// Has the pictures drawn from now on held at the size that a window drawn with the processor shows them, at
    /// <paramref name="pixelsPerScreenPixel"/> of its pixels to a screen pixel: a picture whose pixels would be drawn at
    /// half a window pixel or less is held at half size, downsampled once as it is decoded, and at full size again when
    /// the window grows. On a graphics card, and in main memory, every picture keeps its full size (zero).
    /// </summary>
    public static void HoldForWindow(float pixelsPerScreenPixel) => windowPixelsPerScreenPixel = pixelsPerScreenPixel;

    bool WantsHalf =>
        windowPixelsPerScreenPixel > 0
        && pixelsPerUnit >= 2 * windowPixelsPerScreenPixel
        && Math.Min(pixelWidth, pixelHeight) >= MinHalvedSide;

    bool IsHeldAtAnotherSize => image is { IsTextureBacked: false } && isHalved != WantsHalf;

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

    /// <summary>
    /// Lends the decoded pixels out, to be read on another thread until <see cref="TakeBack"/>: the texture may let go of
    /// them meanwhile, but does not free them. Null when they are not decoded, or on a graphics card already.
    /// </summary>
    internal SKImage? Lend()
    {
        if (image is not { IsTextureBacked: false } decoded)
            return null;
        isLent = true;
        return decoded;
    }

    /// <summary>
    /// Takes back what <see cref="Lend"/> gave, with the same pixels on a graphics card if they were taken in there, and
    /// keeps those in their place unless the texture let go of them meanwhile.
    /// </summary>
    internal void TakeBack(SKImage lent, SKImage? onCard)
    {
        isLent = false;
        if (ReferenceEquals(image, lent) && onCard is not null)
            image = onCard;
        else if (!ReferenceEquals(image, lent))
            onCard?.Dispose();
        if (!ReferenceEquals(image, lent))
            lent.Dispose();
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
        if (ahead is not null)
            TakeAhead()?.Dispose();
        if (!isLent)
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
        if ((image is null || IsHeldAtAnotherSize) && !undecoded.Contains(this))
            undecoded.Add(this);
    }

    /// <summary>
    /// Decodes several textures at once, each on a core of its own, and hands each group to the canvas before the
    /// next is decoded. A scene's first frame needs a handful of large atlas pages, and one after another they held the
    /// first frame of the game back by a fifth of a second.
    /// </summary>
    internal static void DecodeSideBySide(List<Texture> textures, SKCanvas canvas)
    {
        // Most frames decode nothing. The work is in a method of its own because its lambda's captures would be
        // allocated on entry, before any early return, every frame.
        if (textures.Count >= 2)
            DecodeInGroups(textures, canvas);
    }

    /// <summary>
    /// Decoded pixels wait in main memory until the graphics card takes them, so each group is kept to about four of the
    /// largest atlas pages: the first frame gains most of the speed, and the peak of memory hardly grows. A canvas in main
    /// memory keeps them all, so for it they are decoded all at once.
    /// </summary>
    const long GroupBytes = 4 * 2048 * 2048 * 4;

    static void DecodeInGroups(List<Texture> textures, SKCanvas canvas)
    {
        if (canvas.Context is null)
        {
            DecodeTogether(textures);
            return;
        }
        for (var start = 0; start < textures.Count; )
        {
            var (end, bytes) = (start, 0L);
            while (end < textures.Count && (end == start || bytes + textures[end].Bytes <= GroupBytes))
                bytes += textures[end++].Bytes;
            var group = textures.GetRange(start, end - start);
            DecodeTogether(group);
            group.ForEach(texture => texture.ImageFor(canvas));
            start = end;
        }
    }

    long Bytes => 4L * pixelWidth * pixelHeight;

    /// <summary>
    /// Decodes textures side by side, to stay in main memory until a canvas takes them: the largest first, each file
    /// read on the core that decodes it, since the first picture of a window waits for them all.
    /// </summary>
    internal static void DecodeInMemory(List<Texture> textures)
    {
        foreach (var texture in textures)
            if (texture.IsHeldAtAnotherSize)
                texture.Release();
        foreach (var texture in textures.OrderByDescending(static texture => texture.Bytes))
            texture.DecodeAhead();
        foreach (var texture in textures)
            if (texture.image is null && texture.ahead is not null)
                texture.image = texture.TakeAhead();
    }

    /// <summary>Starts reading and decoding the picture on a core of its own, unless it is decoded or on its way.</summary>
    internal void DecodeAhead()
    {
        if (image is not null || ahead is not null)
            return;
        var isHalved = WantsHalf;
        ahead = Task.Run(() =>
        {
            var job = Unpacking.Prepare(ReadEncoded(), isHalved);
            job?.Unpack();
            return job;
        });
    }

    /// <summary>Waits for what <see cref="DecodeAhead"/> started; held at another size, it is decoded again when drawn.</summary>
    SKImage? TakeAhead()
    {
        var job = ahead!.GetAwaiter().GetResult();
        ahead = null;
        return Adopt(job?.Finish(), job?.IsHalved ?? false);
    }

    static void DecodeTogether(List<Texture> textures)
    {
        foreach (var texture in textures)
            if (texture.IsHeldAtAnotherSize)
                texture.Release();
        var jobs = textures.ConvertAll(static texture =>
            texture.ahead is null ? Unpacking.Prepare(texture.ReadEncoded(), texture.WantsHalf) : null
        );
        Parallel.ForEach(jobs, static job => job?.Unpack());
        for (var i = 0; i < textures.Count; i++)
            if (textures[i].image is null)
                textures[i].image = textures[i].ahead is not null
                    ? textures[i].TakeAhead()
                    : textures[i].Adopt(jobs[i]?.Finish(), jobs[i]?.IsHalved ?? false);
    }

    /// <summary>
    /// One picture decoded off the game's thread. The bytes are read and the memory for the pixels is taken on the
    /// game's thread, as the stores expect and so that a decoding thread keeps no large blocks of its own once they
    /// are freed, which raised the peak of memory by some 50 MB. Only the window's first picture, a handful, is read
    /// and made ready on the decoding threads (<see cref="DecodeAhead"/>), as nothing else waits for them.
    /// </summary>
    sealed class Unpacking(SKData data, SKCodec codec, SKBitmap pixels, bool isHalved)
    {
        public static Unpacking? Prepare(byte[] bytes, bool isHalved)
        {
            var data = SKData.CreateCopy(bytes);
            if (SKCodec.Create(data) is not { } codec)
            {
                data.Dispose();
                return null;
            }
            var (width, height) = isHalved ? Halved(codec.Info.Size) : (codec.Info.Width, codec.Info.Height);
            return new(
                data,
                codec,
                new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType)),
                isHalved
            );
        }

        SKCodecResult result;

        public bool IsHalved => isHalved;

        public void Unpack() =>
            result = isHalved ? HalfSize.Decode(codec, pixels) : codec.GetPixels(pixels.Info, pixels.GetPixels());

        /// <summary>The picture, on the game's thread; null when its bytes would not decode.</summary>
        public SKImage? Finish()
        {
            codec.Dispose();
            data.Dispose();
            using var _ = pixels;
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return null;
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
    }

    SKImage? Decode() =>
        WantsHalf && Unpacking.Prepare(ReadEncoded(), isHalved: true) is { } halving
            ? Adopt(UnpackNow(halving), isHalved: true)
            : Adopt(DecodePixels(ReadEncoded()), isHalved: false);

    static SKImage? UnpackNow(Unpacking job)
    {
        job.Unpack();
        return job.Finish();
    }

    static (int Width, int Height) Halved(SKSizeI size) => ((size.Width + 1) / 2, (size.Height + 1) / 2);

    byte[] ReadEncoded() => readEncoded();

    SKImage? Adopt(SKImage? decoded, bool isHalved)
    {
        this.isHalved = isHalved && decoded is not null;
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
