namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a sprite widget, loaded each time its node comes active. Without a picture the widget
/// keeps what it showed.
/// </summary>
public sealed class DownLoadTextureTopImage : DownloadedPicture
{
    public const string LoaderPath = "Friends/LoaderPrefab";

    /// <summary>Kept for the templates that set it; a missing picture leaves the image as it was instead.</summary>
    public Sprite? defaultAvatar;
    public required UiSprite image;

    Texture? mTex;

    protected override string LoaderTemplate => LoaderPath;

    protected override Node LoaderParent => image.Node;

    // An empty address is asked for like any other, and fails.
    protected override bool Skips(string? address) => IsNullOrStub(address);

    protected override void ShowDefault() { }

    protected override void ShowDownloaded(Texture texture)
    {
        ReleaseTexture();
        image.Sprite = (mTex = texture).Sprite;
    }

    protected override void ShowFailure() { }

    protected override void ReleaseTexture()
    {
        mTex?.Release();
        mTex = null;
    }

    protected override void OnEnable() => StartLoading();
}
