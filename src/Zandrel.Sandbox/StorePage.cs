using System.Web;

namespace Zandrel.Sandbox;

/// <summary>The app store's page of an app, which "market:" links lead to.</summary>
static class StorePage
{
    /// <summary>The apps that the store knows by name; any other is shown as "Another app".</summary>
    static readonly Dictionary<string, string> AppNames = new()
    {
        ["com.quillbeck.zandrel"] = "Zandrel",
        ["invalid.quillbeck.orvanne"] = "Orvanne Isles",
        ["invalid.partner.supersale"] = "A partner's game",
    };

    /// <summary>The game's icon, the picture that the window wears too.</summary>
    const string GameIcon = "icon";

    /// <summary>Shows the page if the link is the store's, and tells whether it was.</summary>
    public static bool TryOpen(Uri link)
    {
        if (link.Scheme != "market")
            return false;

        var query = HttpUtility.ParseQueryString(link.Query);
        Show(query["id"] ?? link.OriginalString, query["hint"]);
        return true;
    }

    static void Show(string appId, string? hint)
    {
        var isInstalled = IsThisGame(appId) || SandboxHost.Device.IsAppInstalled(appId);
        SheetButton close = new("Close");
        new Sheet
        {
            Service = "App store",
            Title = "Store page",
            Text = hint ?? "On a phone this is where the app is installed, updated and rated.",
            Rows =
            [
                new(AppNames.GetValueOrDefault(appId, "Another app"), isInstalled ? "Installed" : "Not installed")
                {
                    // The game's own page shows its icon, as a store lists an app beside its picture.
                    Picture = IsThisGame(appId) ? Resources.FindTexture(GameIcon) : null,
                },
            ],
            Buttons = isInstalled ? [close] : [new("Install", () => SandboxHost.Device.InstallApp(appId)), close],
        }.Show();
    }

    static bool IsThisGame(string appId) =>
        AppSettings.Text("links.storePage").EndsWith($"id={appId}", StringComparison.Ordinal);
}
