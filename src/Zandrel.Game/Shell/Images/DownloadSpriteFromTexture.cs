namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a sprite in the world, such as a friend's portrait on the map, loaded on its first
/// frame. A failed download shows <see cref="defaultImage"/> a little smaller, so that it reads as a stand-in.
/// </summary>
public sealed class DownloadSpriteFromTexture : DownloadedPicture
{
    const float FailedScale = 0.7f;

    /// <summary>
    /// The box that a download is fitted into, keeping its shape, since each network sends pictures of its own size;
    /// when empty, a download is shown at one unit a pixel.
    /// </summary>
    public Vector2 size;
    public Sprite? defaultImage;
    public required WorldSprite sprite;

    Texture? _tex;

    public DownloadSpriteFromTexture() => url = NullText;

    protected override bool Skips(string? address) => address is null or NullText;

    protected override void ShowDefault()
    {
        sprite.Sprite = defaultImage;
        sprite.Scale = Vector2.One;
    }

    protected override void ShowDownloaded(Texture texture)
    {
        ReleaseTexture();
        var picture = (_tex = texture).Sprite;
        sprite.Sprite = picture;
        sprite.Scale = FittedScale(picture.Size);
    }

    Vector2 FittedScale(Vector2 pictureSize) =>
        size == Vector2.Zero || pictureSize.X <= 0 || pictureSize.Y <= 0
            ? Vector2.One
            : new(MathF.Min(size.X / pictureSize.X, size.Y / pictureSize.Y));

    protected override void ShowFailure()
    {
        ShowDefault();
        Node.Scale *= FailedScale;
    }

    protected override void ReleaseTexture()
    {
        _tex?.Release();
        _tex = null;
    }

    protected override void OnFirstFrame() => StartLoading();
}
