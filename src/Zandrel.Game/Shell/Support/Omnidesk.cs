namespace Zandrel.Game;

/// <summary>The facts that support needs to find a player's game, and the two forms in which they reach support.</summary>
public sealed class Omnidesk(
    string locale,
    string platformID,
    string platform,
    string project,
    string device,
    string build
)
{
    const string Rule = "_____________";

    public string Locale { get; set; } = locale;
    public string PlatformID { get; set; } = platformID;
    public string Platform { get; set; } = platform;
    public string Project { get; set; } = project;
    public string Device { get; set; } = device;
    public string Build { get; set; } = build;

    static string SiteAddress => AppSettings.Text("links.supportSite");

    /// <summary>The player writes above the rules; the lines between them are for support.</summary>
    public string GetMailBody(string mailBodyPrefix) =>
        string.Join(
            '\n',
            Rule,
            mailBodyPrefix,
            "Locale=" + Locale,
            "PlatformId=" + PlatformID,
            "Platform=" + Platform,
            "Device=" + Device,
            "Build=" + Build,
            Rule
        );

    /// <summary>The help desk's web form, filled in with the facts.</summary>
    public string GetRequestURL() =>
        $"{SiteAddress}?locale={Locale}&platformId={PlatformID}&platform={Platform}&project={Project}"
        + $"&device={Device}&build={Build}&mobile=1";
}
