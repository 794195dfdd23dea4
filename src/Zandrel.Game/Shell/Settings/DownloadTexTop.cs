namespace Zandrel.Game;

/// <summary>
/// A picture from the network on a texture widget. It loads its address each time its object comes active, and keeps
/// the widget's own stand-in for an address that stands for no picture and for a failed download.
/// </summary>
// TODO: the placeholder spinner while loading and the shared stub pictures of the other pictures from the network.
public sealed class DownloadTexTop : Component
{
    /// <summary>The address that a missing value is written as.</summary>
    const string NullText = "Null";

    public string? url = "";
    public required UiTexture target;

    Texture? mTex;
    FrameTask? loading;

    protected override void OnEnable()
    {
        loading?.Stop();
        loading = StartTask(Load());
    }

    protected override void OnDestroy() => Release();

    IEnumerator<Wait> Load()
    {
        if (string.IsNullOrEmpty(url) || url == NullText)
            yield break;

        using var download = Web.Get(url);
        yield return Wait.For(download);
        if (download.Error is { } error)
        {
            Log.Warning("avatar download error " + error);
            yield break;
        }
        if (Texture.FromEncoded(download.Bytes) is not { } texture)
            yield break;

        Release();
        target.Texture = mTex = texture;
    }

    void Release()
    {
        mTex?.Release();
        mTex = null;
    }
}
