using System.IO.Compression;

namespace Zandrel.Platform;

/// <summary>A zip of named assets. It is unpacked and checked whole, so one that opens cannot fail later.</summary>
public sealed class Bundle : AssetStore
{
    // A small download can unpack to any size at all.
    const long MaxUnpackedBytes = 256 << 20;

    readonly Dictionary<string, byte[]> entries;

    Bundle(Dictionary<string, byte[]> entries) => this.entries = entries;

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>The bundle in a file; null when the file is missing, unreadable or damaged.</summary>
    public static Bundle? FromFile(string path) => Files.TryRead(path) is { } bytes ? FromBytes(bytes) : null;

    /// <summary>The bundle in those bytes; null when they are damaged or something else altogether.</summary>
    public static Bundle? FromBytes(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes));
            if (zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes)
                return null;
            return new(zip.Entries.ToDictionary(entry => entry.FullName, Unpack));
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public override bool Contains(string path) => entries.ContainsKey(path);

    public override byte[]? FindBytes(string path) => entries.GetValueOrDefault(path);

    /// <summary>
    /// Frees the decoded pictures, unless they are to be kept. What is still on show stays drawable either way: the
    /// bundle's memory goes with the last thing that refers to it.
    /// </summary>
    public void Unload(bool unloadAllObjects)
    {
        if (unloadAllObjects)
            ReleaseTextures();
    }

    static byte[] Unpack(ZipArchiveEntry entry)
    {
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);
        return Crc32.Of(content) == entry.Crc32 ? content : throw new InvalidDataException(entry.FullName);
    }
}
