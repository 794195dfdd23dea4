namespace Zandrel.Sandbox;

/// <summary>The maker's web site, which no browser could reach. Its one page is the policy that ships with the game.</summary>
static class MakerSite
{
    public static bool TryOpen(Uri link)
    {
        if (!link.Host.EndsWith(".invalid", StringComparison.Ordinal) || link.AbsolutePath != "/privacy_policy")
            return false;
        App.OpenApproved(new(Path.GetFullPath(Path.Combine(App.ContentFolder, "Pages", "test.html"))));
        return true;
    }
}
