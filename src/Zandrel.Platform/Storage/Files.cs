using System.Text;

namespace Zandrel.Platform;

/// <summary>File handling that survives a kill, a full disk and hostile names.</summary>
public static class Files
{
    /// <summary>Whether an exception is the file system saying no, rather than a mistake in the code.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>A file's bytes; null when it is missing or cannot be read.</summary>
    public static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces a file in one step, making its folder if need be: whenever the process dies, the file is either the
    /// old one or the new one. The old one moves to <paramref name="keepOldAs"/> when that is given.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content, string? keepOldAs = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (keepOldAs is not null && File.Exists(path))
            File.Replace(draft, path, keepOldAs);
        else
            File.Move(draft, path, overwrite: true);
    }

    /// <inheritdoc cref="WriteAtomically(string, ReadOnlySpan{byte}, string?)"/>
    public static void WriteAtomically(string path, string text, string? keepOldAs = null) =>
        WriteAtomically(path, Encoding.UTF8.GetBytes(text), keepOldAs);

    /// <summary>Adds text to the end of a file that may grow for a long time, such as a log, and closes it again.</summary>
    public static void Append(string path, string text) => File.AppendAllText(path, text);

    /// <summary>Renames a damaged file to a name that is free, so that nothing ever overwrites it.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable
            .InfiniteSequence(1, 1)
            .Select(n => $"{path}.damaged-{n}")
            .First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Turns outside text into one harmless file name. Different texts give different names.</summary>
    public static string SafeName(string text)
    {
        var name = Uri.EscapeDataString(text);
        return name.Trim('.').Length > 0 ? name : "%" + name.Replace(".", "%2E");
    }
}
