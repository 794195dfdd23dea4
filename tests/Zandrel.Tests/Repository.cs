namespace Zandrel.Tests;

/// <summary>The game's sources, for the tests that hold them to what they say.</summary>
static class Repository
{
    public static string Root { get; } = Find();

    public static string PathTo(string path) => Path.Combine(Root, path);

    static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zandrel.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException($"{AppContext.BaseDirectory} is not inside the game's repository");
    }
}
