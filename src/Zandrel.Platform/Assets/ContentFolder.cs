namespace Zandrel.Platform;

/// <summary>A folder that the content compiler wrote.</summary>
public sealed class ContentFolder(string folder) : AssetStore
{
    /// <summary>Holds the hash of everything else in the folder, and marks it as compiled content.</summary>
    public const string HashFile = "hash.txt";

    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>
    /// The content of the running program: beside a published executable, or artifacts/content for one that runs
    /// from artifacts/bin.
    /// </summary>
    /// <exception cref="LaunchException">There is none.</exception>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, HashFile)))
                return content;
        }
        throw new LaunchException($"The game's content is neither in nor above {AppContext.BaseDirectory}");
    }

    public override bool Contains(string path) => FindFile(path) is not null;

    public override byte[]? FindBytes(string path) => FindFile(path) is { } file ? File.ReadAllBytes(file) : null;

    // Names may come from downloaded data, so none of them may lead out of the folder.
    string? FindFile(string path)
    {
        var file = Path.Join(root, path);
        return File.Exists(file) && Path.GetFullPath(file).StartsWith(root, StringComparison.Ordinal) ? file : null;
    }
}
