namespace Zandrel.Game;

/// <summary>
/// A picture from the network: portraits of the player and friends, news and top-player pictures. Each kind shows it on
/// its own element, and owns the texture that it made from the download.
/// </summary>
public abstract class DownloadedPicture : Component
{
    /// <summary>How a missing address is written by the server.</summary>
    protected const string NullText = "Null";

    /// <summary>The server's picture for a player without one, which is not worth a download.</summary>
    protected const string StubPicture = "stub_50x50.gif";

    /// <summary>Where the picture comes from. Change it while the node is inactive, then activate it.</summary>
    public string? url = "";

    /// <summary>Shown while the picture is on its way.</summary>
    protected Node? loader;

    FrameTask? loading;

    /// <summary>The spinner's template, or null for none.</summary>
    protected virtual string? LoaderTemplate => null;

    /// <summary>Where the spinner goes: over the element that shows the picture.</summary>
    protected virtual Node LoaderParent => Node;

    protected static bool IsNullOrStub(string? address) =>
        address is null or NullText || address.Contains(StubPicture, StringComparison.Ordinal);

    /// <summary>Whether an address stands for no picture, so that the default is shown without asking.</summary>
    protected abstract bool Skips(string? address);

    protected abstract void ShowDefault();

    /// <summary>Shows a picture made from the download; the previous one, if any, is released.</summary>
    protected abstract void ShowDownloaded(Texture texture);

    protected abstract void ShowFailure();

    protected abstract void ReleaseTexture();

    /// <summary>Starts the download anew; one that is under way is given up.</summary>
    protected void StartLoading()
    {
        loading?.Stop();
        loading = StartTask(LoadPicture());
    }

    IEnumerator<Wait> LoadPicture()
    {
        if (LoaderTemplate is { } template && !loader.IsAlive())
        {
            loader = PrefabHelper.InstantiatePrefab(template, LoaderParent);
            loader.Position = Vector3.Zero;
        }

        if (Skips(url))
        {
            // A picture shown before the address changed is not shown again.
            ReleaseTexture();
            ShowDefault();
            RemoveLoader();
            yield break;
        }

        using var download = Web.Get(url ?? "");
        yield return Wait.For(download);
        var picture = download.Error is null ? Texture.FromEncoded(download.Bytes) : null;
        if (picture is null)
        {
            Log.Info($"No picture at \"{url}\": {download.Error ?? "not a picture"}");
            ReleaseTexture();
            ShowFailure();
        }
        else
        {
            ShowDownloaded(picture);
        }
        RemoveLoader();
    }

    protected override void OnDestroy() => ReleaseTexture();

    void RemoveLoader()
    {
        loader?.Destroy();
        loader = null;
    }
}
