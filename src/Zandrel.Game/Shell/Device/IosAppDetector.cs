namespace Zandrel.Game;

/// <summary>Finds apps by their URL scheme, which no system that this build runs on can do.</summary>
public static class IosAppDetector
{
    public static bool IsAppInstalled(string urlScheme)
    {
        Log.Info($"IosAppDetector: url scheme: {urlScheme}://");
        Log.Info("IosAppDetector: IsAppInstalled ios: False");
        return false;
    }
}
