namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a sprite in the world, such as a friend's portrait on the map, loaded on its first
/// frame. A failed download shows <see cref="defaultImage"/> a little smaller, so that it reads as a stand-in.
/// </summary>
public sealed class DownloadSpriteFromTexture : DownloadedPicture
{
    const float FailedScale = 0.7f;

    /// <summary>Kept for the templates that set it; the picture is shown at one unit a pixel.</summary>
    public Vector2 size;
    public Sprite? defaultImage;
    public required WorldSprite sprite;

    Texture? _tex;

    public DownloadSpriteFromTexture() => url = NullText;

    protected override bool Skips(string? address) => address is null or NullText;

    protected override void ShowDefault() => sprite.Sprite = defaultImage;

    protected override void ShowDownloaded(Texture texture)
    {
        ReleaseTexture();
        sprite.Sprite = (_tex = texture).Sprite;
    }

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
