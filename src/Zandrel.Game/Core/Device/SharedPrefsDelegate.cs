namespace Zandrel.Game;

/// <summary>Small text files in the folder that outlives a reinstall. Failures of the file system pass through.</summary>
static class SharedPrefsDelegate
{
    public static string? Read(string path) => FileManager.GetFileContents(App.SharedFolder + path);

    public static void Save(string directory, string fileName, string value) =>
        Files.WriteAtomically(Path.Combine(App.SharedFolder + directory, fileName), value);
}
