using System.IO.Compression;

namespace Zandrel.Content;

/// <summary>Zips what a folder of content/bundles compiled to, for the content host to serve.</summary>
static class BundleStep
{
    public const string Folder = "Bundles";

    // The same content must give the same bytes, or its checksum would change with every build.
    static readonly DateTimeOffset Timeless = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static Job Job(Package game, Package bundle, IReadOnlyList<SourceFile> compiled)
    {
        var folder = new SourceFolder(bundle.OutputFolder);
        var entries = compiled.Select(file => new Output(folder.PathTo(file.Path), file.Bytes));
        return new(game, $"bundle {bundle.Name}", _ => [new($"{Folder}/{bundle.Name}.bundle", Zip(entries))])
        {
            Code = ["Data"],
            Inputs = compiled,
        };
    }

    public static byte[] Zip(IEnumerable<Output> entries)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                var entry = zip.CreateEntry(name);
                entry.LastWriteTime = Timeless;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }
        return bytes.ToArray();
    }
}
