using Zandrel.Content;

namespace Zandrel.Tests;

/// <summary>A small content folder of a test's own.</summary>
sealed class ScratchContent : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("zandrel-content-");

    public string Output => Path.Combine(root.FullName, "compiled");

    public ContentFolder Compiled => new(Output);

    string Sources => Path.Combine(root.FullName, "content");

    public static string Sketch(string body = "", string attributes = "") =>
        $"""<svg width="20" height="10" {attributes}>{body}</svg>""";

    public ScratchContent With(string path, string text)
    {
        Files.WriteAtomically(Path.Combine(Sources, path), text);
        return this;
    }

    public void Delete(string path) => File.Delete(Path.Combine(Sources, path));

    /// <returns>The jobs that ran.</returns>
    public string[] Compile() => [.. ContentCompiler.Compile(Sources, Output).Order(StringComparer.Ordinal)];

    /// <summary>What compiling reports, with paths from the content folder.</summary>
    public string[] Mistakes()
    {
        var failure = Assert.ThrowsAny<Exception>(Compile);
        var mistakes = ContentException.AllIn(failure) ?? throw failure;
        return [.. mistakes.Select(each => each.Message.Replace(Sources, "").Replace('\\', '/').TrimStart('/'))];
    }

    /// <summary>Compiles, and gives the options of a launch on the result.</summary>
    public LaunchOptions Launching()
    {
        With("settings.json", File.ReadAllText(Path.Combine(ContentFolder.Locate(), "settings.json"))).Compile();
        return new() { ContentFolder = Output };
    }

    public void Dispose() => root.Delete(recursive: true);
}
