/*
 * Wraps whole-file operations in checks of name and existence. GetFileExists throws on an empty
 * name, and Existing also throws when the file is absent, so a file must be created before its
 * contents can be set. Appending and prepending read the whole text, join it and write it all
 * back.
 */
namespace Zandrel.Game;

/// <summary>Small UTF-8 text files, read and written whole. Names are full paths, and misuse throws.</summary>
public static class FileManager
{
    static string? currentPath;

    public static string GetPersistentDataPath() => App.DeviceFolder;

    public static string? GetCurrentPath() => currentPath;

    public static void SetCurrentPath(string? path) => currentPath = path;

    /// <summary>
    /// Joins the two as they stand, so the current path must bring its own trailing separator; a
    /// null path leaves just the file name.
    /// </summary>
    public static string GetRelativeFilePath(string fileName) => currentPath + fileName;

    public static bool GetFileNameIsValid(string fileName) => fileName.Length > 0;

    public static bool GetFileExists(string fileName) =>
        GetFileNameIsValid(fileName) ? File.Exists(fileName) : throw new IOException("Invalid file name");

    /// <summary>The whole text; null when there is no such file.</summary>
    public static string? GetFileContents(string fileName) =>
        GetFileExists(fileName) ? File.ReadAllText(fileName) : null;

    /// <summary>
    /// Refuses an existing file, whose text the empty write would otherwise replace.
    /// </summary>
    public static void CreateFile(string fileName)
    {
        if (GetFileExists(fileName))
            throw new IOException("File already exists");
        Files.WriteAtomically(fileName, "");
    }

    public static void SetFileContents(string fileName, string fileContentsNew) =>
        Files.WriteAtomically(Existing(fileName), fileContentsNew);

    /// <summary>
    /// An absent file reads as null, which joins as empty text, but SetFileContents then throws, so
    /// nothing is created.
    /// </summary>
    public static void AppendFileContents(string fileName, string fileContentsNew) =>
        SetFileContents(fileName, GetFileContents(fileName) + fileContentsNew);

    public static void PrependFileContents(string fileName, string fileContentsNew) =>
        SetFileContents(fileName, fileContentsNew + GetFileContents(fileName));

    public static void TruncateFileContents(string fileName) => SetFileContents(fileName, "");

    public static void DeleteFile(string fileName) => File.Delete(Existing(fileName));

    public static bool GetDirectoryExists(string directoryName) => Directory.Exists(directoryName);

    public static void CreateDirectory(string directoryName) => Directory.CreateDirectory(directoryName);

    static string Existing(string fileName) =>
        GetFileExists(fileName) ? fileName : throw new FileNotFoundException("File does not exist");
}
