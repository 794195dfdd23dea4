/*
 * Makes one job per clips file, which reads it with LibraryReader and writes the result as JSON.
 * Files whose name starts with an underscore get no job. Those in the game's clips folder reach
 * the reader of each package as shared files, and count as inputs of each job.
 */
namespace Zandrel.Content;

/// <summary>Compiles each file of a package's clips folder to a clip library of the same path.</summary>
static class ClipStep
{
    public const string Extension = ".clips";

    public static IEnumerable<Job> Jobs(Package package, SourceFolder game, IReadOnlyList<SourceFile> atlasFiles)
    {
        var folder = package.Sources.Folder("clips");
        List<SourceFile> atlases = [.. atlasFiles.Where(file => Path.GetExtension(file.Path) == ".json")];
        // A file at fx/spark.clips gives the path fx/spark, so the job is "clips fx/spark" and its
        // output is Clips/fx/spark.json.
        return from file in folder.FilesBelow($"*{Extension}")
            where !file.Name.StartsWith('_')
            let path = folder.PathTo(file.Path)[..^Extension.Length]
            select new Job(
                package,
                $"clips {path}",
                _ => [new($"Clips/{path}.json", new LibraryWriter(Read(file, game, atlases)).Write().ToBytes())]
            )
            {
                // Families and placeholders are those of the art.
                Code = ["Clips", "Art"],
                Inputs = [file, .. SharedFiles(game), .. atlases, .. game.Folder("art").Files(Palette.FileName)],
            };
    }

    public static ClipLibrary Read(SourceFile file, SourceFolder game, IReadOnlyList<SourceFile> atlases) =>
        new LibraryReader(new(game.Folder("art").FindFile(Palette.FileName)), atlases, SharedFiles(game)).Read(file);

    static IReadOnlyList<SourceFile> SharedFiles(SourceFolder game) =>
        game.Folder("clips").FilesBelow($"_*{Extension}");
}
