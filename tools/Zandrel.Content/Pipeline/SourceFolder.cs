namespace Zandrel.Content;

/// <summary>A folder of sources. One that does not exist is empty, and listings are in the same order everywhere.</summary>
public sealed class SourceFolder(string path)
{
    public string FullPath { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    public string Name => Path.GetFileName(FullPath);

    public SourceFolder Folder(string name) => new(Path.Combine(FullPath, name));

    public SourceFile? FindFile(string name) =>
        Path.Combine(FullPath, name) is var file && File.Exists(file) ? new(file) : null;

    public IReadOnlyList<SourceFolder> Subfolders() =>
        Directory.Exists(FullPath)
            ?
            [
                .. Directory
                    .GetDirectories(FullPath)
                    .Order(StringComparer.Ordinal)
                    .Select(each => new SourceFolder(each)),
            ]
            : [];

    public IReadOnlyList<SourceFile> Files(string pattern) => List(pattern, SearchOption.TopDirectoryOnly);

    public IReadOnlyList<SourceFile> FilesBelow(string pattern) => List(pattern, SearchOption.AllDirectories);

    /// <summary>The way from here to a file or folder, with forward slashes.</summary>
    public string PathTo(string target) => Path.GetRelativePath(FullPath, target).Replace('\\', '/');

    List<SourceFile> List(string pattern, SearchOption depth) =>
        Directory.Exists(FullPath)
            ?
            [
                .. Directory
                    .GetFiles(FullPath, pattern, depth)
                    .OrderBy(PathTo, StringComparer.Ordinal)
                    .Select(each => new SourceFile(each)),
            ]
            : [];
}
