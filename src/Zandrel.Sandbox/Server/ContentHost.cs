using System.Text.RegularExpressions;

namespace Zandrel.Sandbox;

/// <summary>
/// Serves downloads by their file name: whatever was published in its own folder, and otherwise the game's compiled
/// bundles, the packaged game data standing in for every version of it.
/// </summary>
public sealed partial class ContentHost(string folder)
{
    const string PackagedLibrary = "Library_and.ovant3d";

    /// <summary>The faces of the simulated friends, drawn among the game's pictures.</summary>
    const string AvatarPrefix = "avatar-";

    readonly Dictionary<string, int> downloads = [];

    [GeneratedRegex(@"^Library_and_\d+\.ovant3d$")]
    private static partial Regex VersionedLibrary { get; }

    public static string LibraryFileName(int version) => $"Library_and_{version}.ovant3d";

    static readonly Lazy<CampaignSeasons?> PackagedSeasons = new(() =>
        Files.TryRead(Path.Combine(App.ContentFolder, PackagedLibrary)) is { } data ? CampaignSeasons.Of(data) : null
    );

    /// <summary>How many times the server has run the packaged campaigns' season again by that time.</summary>
    public static int CampaignSeasonsPast(long now) => PackagedSeasons.Value?.PastAt(now) ?? 0;

    /// <summary>The address at which every content server has a file.</summary>
    public static string AddressOf(string fileName) =>
        $"{AppSettings.Value("contentServers").Items().FirstOrDefault().AsText()}/{fileName}";

    public void Publish(string fileName, byte[] content) => Files.WriteAtomically(PublishedPath(fileName), content);

    /// <summary>How often a file was served in this run.</summary>
    public int DownloadsOf(string fileName) => downloads.GetValueOrDefault(fileName);

    internal byte[]? Find(Uri address)
    {
        var fileName = Uri.UnescapeDataString(address.Segments[^1]);
        var content = Files.TryRead(PublishedPath(fileName)) ?? Compiled(fileName);
        if (content is not null)
            downloads[fileName] = DownloadsOf(fileName) + 1;
        return content;
    }

    /// <summary>The packaged game data comes with its campaigns in the season that runs now.</summary>
    static byte[]? Compiled(string fileName)
    {
        var content = Files.TryRead(CompiledPath(fileName));
        return content is not null && VersionedLibrary.IsMatch(fileName) && PackagedSeasons.Value is { } seasons
            ? seasons.MoveOn(content, seasons.PastAt(GameServer.Now))
            : content;
    }

    static string CompiledPath(string fileName) =>
        VersionedLibrary.IsMatch(fileName) ? Path.Combine(App.ContentFolder, PackagedLibrary)
        : fileName.StartsWith(AvatarPrefix, StringComparison.Ordinal)
            ? Path.Combine(App.ContentFolder, "Pictures", "Avatars", Files.SafeName(fileName[AvatarPrefix.Length..]))
        : Path.Combine(App.ContentFolder, "Bundles", Files.SafeName(fileName));

    string PublishedPath(string fileName) => Path.Combine(folder, Files.SafeName(fileName));
}
