using System.Reflection;

namespace Zandrel.Content;

/// <summary>Lifts the game's typeface out of the package that carries it.</summary>
static class FontStep
{
    const string FileName = "Inter-Bold.ttf";

    public static Job Job(Package game) =>
        new(game, "font", _ => [new($"Fonts/{FileName}", ReadFont())]) { Code = ["Font"], Inputs = [] };

    /// <summary>The package's one resource is an index of (path, offset, size), followed by the files.</summary>
    public static byte[] ReadFont()
    {
        using var package = new BinaryReader(typeof(FontStep).Assembly.GetManifestResourceStream("Font/package")!);
        var carrier = Assembly.Load(package.ReadBytes((int)package.BaseStream.Length));
        using var reader = new BinaryReader(carrier.GetManifestResourceStream(carrier.GetManifestResourceNames()[0])!);

        var filesStart = reader.ReadInt32() + sizeof(int);
        var (_, fileCount) = (reader.ReadInt32(), reader.ReadInt32());
        for (var i = 0; i < fileCount; i++)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) == FileName)
            {
                reader.BaseStream.Position = filesStart + offset;
                return reader.ReadBytes(size);
            }
        }
        throw new InvalidDataException($"The font package has no {FileName}");
    }
}
