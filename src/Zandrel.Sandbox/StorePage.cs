using System.Web;

namespace Zandrel.Sandbox;

/// <summary>The app store's page of an app, which "market:" links lead to.</summary>
static class StorePage
{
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
            Rows = [new(appId, isInstalled ? "Installed" : "Not installed")],
            Buttons = isInstalled ? [close] : [new("Install", () => SandboxHost.Device.InstallApp(appId)), close],
        }.Show();
    }

    static bool IsThisGame(string appId) =>
        AppSettings.Text("links.storePage").EndsWith($"id={appId}", StringComparison.Ordinal);
}
