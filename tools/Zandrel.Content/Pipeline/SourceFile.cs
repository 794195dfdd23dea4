using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Content;

/// <summary>A file that a job reads: once, and only when asked.</summary>
public sealed class SourceFile(string path)
{
    public string Path => path;

    /// <summary>The file's name without folder and extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(path);

    public byte[] Bytes => field ??= File.ReadAllBytes(path);

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF').ReplaceLineEndings("\n");

    /// <summary>The first line, which is line 1 of a <see cref="Place"/>, has index 0.</summary>
    public string[] Lines => field ??= Text.Split('\n');

    public string Hash => field ??= Convert.ToHexString(SHA256.HashData(Bytes));

    public Place At(int line) => new(path, line);

    public Place AtOffset(int offset) => At(Text.AsSpan(0, offset).Count('\n') + 1);
}
