namespace Zandrel.Game;

/// <summary>A picture from the network on a texture widget, fetched afresh each time its node becomes active.</summary>
public sealed class DownloadTexTop : Component
{
    const string StubPicture = "stub_50x50.gif";

    public string? url = "";
    public Texture? defaultAvatar;
    public Texture? mTex;

    /// <summary>The paws that turn over the widget until the picture or its stand-in is shown.</summary>
    public Node? loader;

    /// <summary>The widget that shows the picture, when it is not on this component's own node.</summary>
    public UiTexture? target;

    public UiTexture Widget => target ?? Node.Get<UiTexture>();

    /// <summary>The addresses that stand for "no picture", which are not worth a request.</summary>
    public static bool IsMissing(string? address) =>
        string.IsNullOrEmpty(address) || address == "Null" || address.Contains(StubPicture, StringComparison.Ordinal);

    protected override void OnEnable() => StartTask(Download());

    protected override void OnDestroy() => mTex?.Release();

    IEnumerator<Wait> Download()
    {
        PutUpLoader();
        if (IsMissing(url))
        {
            Show(defaultAvatar);
            yield break;
        }

        using var request = Web.Get(url!);
        yield return Wait.For(request);
        var picture = request.Error is null ? Texture.FromEncoded(request.Bytes) : null;
        if (picture is not null)
        {
            mTex?.Release();
            mTex = picture;
        }
        Show(picture ?? defaultAvatar);
    }

    /// <summary>A download cut short by hiding the node leaves its loader up, for the next one to use.</summary>
    void PutUpLoader()
    {
        if (loader.IsAlive())
            return;
        var widget = Widget;
        loader = PrefabHelper.InstantiatePrefab(PictureLoader.TemplatePath, widget.Node);
        loader.Position = Vector3.Zero;
        var room = Math.Min(widget.Width, widget.Height);
        loader.Scale = new(room > 0 ? Math.Min(1, room / PictureLoader.Span) : 1);
    }

    void Show(Texture? picture)
    {
        Widget.Texture = picture;
        loader?.Destroy();
        loader = null;
    }
}
