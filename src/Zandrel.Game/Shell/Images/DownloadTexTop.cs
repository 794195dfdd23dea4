namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a texture widget, loaded each time its node comes active. An address that stands for
/// no picture, and a failed download, show <see cref="defaultAvatar"/>.
/// </summary>
public sealed class DownloadTexTop : DownloadedPicture
{
    public const string LoaderPath = "Loader/LoaderPrefab";

    /// <summary>Null leaves the widget empty, so that whatever lies behind it shows.</summary>
    public Texture? defaultAvatar;
    public required UiTexture target;

    public Texture? mTex;

    protected override string LoaderTemplate => LoaderPath;

    protected override Node LoaderParent => target.Node;

    protected override bool Skips(string? address) => string.IsNullOrEmpty(address) || IsNullOrStub(address);

    protected override void ShowDefault() => target.Texture = defaultAvatar;

    protected override void ShowDownloaded(Texture texture)
    {
        ReleaseTexture();
        target.Texture = mTex = texture;
    }

    protected override void ShowFailure() => ShowDefault();

    protected override void ReleaseTexture()
    {
        mTex?.Release();
        mTex = null;
    }

    protected override void OnEnable() => StartLoading();
}
