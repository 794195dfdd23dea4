namespace Zandrel.Game;

/// <summary>
/// A picture from the network as a sprite in the world, fetched on its first frame and shown at <see cref="size"/>
/// whatever the picture's own size. Its sharpness follows the zoom of the camera it was made under.
/// </summary>
public sealed class SPR2DDownloadTexture : Component
{
    /// <summary>The template's address; one that stands for no picture shows <see cref="defaultImage"/>.</summary>
    public string? url = "Null";

    /// <summary>The size, in units of the world, at which a downloaded picture is shown.</summary>
    public Vector2 size;

    public Texture? defaultImage;
    public Texture? mTex;

    static float PixelsPerMeter => GlobalSceneManager.instance.mainCamera.Zoom * TouchZoom.scaleFactor;

    protected override void OnFirstFrame() => StartTask(Download());

    protected override void OnDestroy() => mTex?.Release();

    IEnumerator<Wait> Download()
    {
        if (DownloadTexTop.IsMissing(url))
        {
            MakeSprite(defaultImage);
            yield break;
        }

        using var request = Web.Get(url!);
        yield return Wait.For(request);
        mTex = request.Error is null ? Texture.FromEncoded(request.Bytes, PixelsPerMeter) : null;
        if (mTex is null)
        {
            MakeSprite(defaultImage);
            yield break;
        }

        // Stretched to the chosen size, a large download and a small one take the same room.
        if (MakeSprite(mTex) is { } sprite)
            sprite.Scale = new(size.X / mTex.PixelWidth, size.Y / mTex.PixelHeight);
    }

    /// <summary>Puts the texture on the node's sprite at the camera's density; a node without a sprite is left be.</summary>
    WorldSprite? MakeSprite(Texture? texture)
    {
        if (Node.Find<WorldSprite>() is not { } sprite)
            return null;
        sprite.Sprite = texture?.Sprite;
        if (texture is not null)
            sprite.Scale = new(texture.PixelsPerUnit / PixelsPerMeter);
        return sprite;
    }
}
