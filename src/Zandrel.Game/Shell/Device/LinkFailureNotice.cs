namespace Zandrel.Game;

/// <summary>
/// Tells the player of a page or a letter that nothing on the machine would open, with the address to take by hand.
/// A press that seemed to do nothing would otherwise leave the player pressing again.
/// </summary>
public static class LinkFailureNotice
{
    public static void Init() => App.LinkFailed += Tell;

    public static void Tell(Uri link)
    {
        if (IsMail(link))
            Show("mail-failed-title", "mail-failed-text", link);
        else
            Show("link-failed-title", "link-failed-text", link);
    }

    /// <summary>A page that cannot be shown without the network: the player may read it at its address later.</summary>
    public static void TellOffline(Uri page) => Show("link-failed-title", "page-offline-text", page);

    /// <summary>A letter's address without its subject and body, which no one would type; any other link whole.</summary>
    public static string AddressOf(Uri link)
    {
        if (!IsMail(link))
            return link.IsFile ? link.LocalPath : link.AbsoluteUri;
        var address = link.OriginalString[(Uri.UriSchemeMailto.Length + 1)..];
        return Uri.UnescapeDataString(address.Split('?')[0]);
    }

    static void Show(string titleKey, string textKey, Uri link)
    {
        if (!WindowsManager.instance.IsAlive())
            return;
        var texts = LocaleManager.instance;
        WindowsManager.instance.ShowInfo(texts.GetItem(titleKey), texts.GetItem(textKey) + "\n" + AddressOf(link));
    }

    static bool IsMail(Uri link) => link.Scheme == Uri.UriSchemeMailto;
}
