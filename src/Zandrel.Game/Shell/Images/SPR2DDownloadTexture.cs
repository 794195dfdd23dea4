namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a sprite in the world, loaded on its first frame and shown at <see cref="size"/>
/// screen pixels whatever the zoom of the camera and the map.
/// </summary>
public sealed class SPR2DDownloadTexture : DownloadedPicture
{
    /// <summary>How large the picture shows, in screen pixels.</summary>
    public Vector2 size;
    public Texture? defaultImage;
    public required WorldSprite sprite;

    Texture? mTex;

    public SPR2DDownloadTexture() => url = NullText;

    /// <summary>Screen pixels to a world unit, as the map is zoomed now. The world camera is the scenes' main one.</summary>
    static float PixelsPerUnit => Camera.World.Zoom * TouchZoom.scaleFactor;

    protected override bool Skips(string? address) => IsNullOrStub(address);

    protected override void ShowDefault() => MakeSprite(defaultImage);

    protected override void ShowDownloaded(Texture texture)
    {
        ReleaseTexture();
        MakeSprite(mTex = texture);
        sprite.Scale = size / new Vector2(texture.PixelWidth, texture.PixelHeight) * PixelDensity(texture);
    }

    protected override void ShowFailure() => ShowDefault();

    protected override void ReleaseTexture()
    {
        mTex?.Release();
        mTex = null;
    }

    protected override void OnFirstFrame() => StartLoading();

    /// <summary>How much larger the texture's own pixels draw than those of the present zoom.</summary>
    static float PixelDensity(Texture texture) => texture.PixelsPerUnit / PixelsPerUnit;

    void MakeSprite(Texture? texture)
    {
        sprite.Sprite = texture?.Sprite;
        sprite.Scale = texture is null ? Vector2.One : new(PixelDensity(texture));
    }
}
