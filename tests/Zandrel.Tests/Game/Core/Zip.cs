/*
 * Packs name and text pairs into an in-memory zip archive and returns its bytes.
 */
using System.IO.Compression;
using System.Text;

namespace Zandrel.Tests;

/// <summary>Makes bundles for the sandbox to serve.</summary>
static class Zip
{
    public static byte[] Of(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        // Disposing the archive has written its directory and closed the stream; ToArray still
        // works on a closed MemoryStream.
        return bytes.ToArray();
    }
}
