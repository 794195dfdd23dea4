namespace Zandrel.Game;

// TODO: the spinning placeholder while the picture loads.
/// <summary>A picture from the network on a texture widget, fetched afresh each time its node becomes active.</summary>
public sealed class DownloadTexTop : Component
{
    const string StubPicture = "stub_50x50.gif";

    public string? url = "";
    public Texture? defaultAvatar;
    public Texture? mTex;

    /// <summary>The widget that shows the picture, when it is not on this component's own node.</summary>
    public UiTexture? target;

    UiTexture Widget => target ?? Node.Get<UiTexture>();

    /// <summary>The addresses that stand for "no picture", which are not worth a request.</summary>
    public static bool IsMissing(string? address) =>
        string.IsNullOrEmpty(address) || address == "Null" || address.Contains(StubPicture, StringComparison.Ordinal);

    protected override void OnEnable() => StartTask(Download());

    protected override void OnDestroy() => mTex?.Release();

    IEnumerator<Wait> Download()
    {
        if (IsMissing(url))
        {
            Widget.Texture = defaultAvatar;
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
        Widget.Texture = picture ?? defaultAvatar;
    }
}
