using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;

namespace Zandrel.Playtest;

/// <summary>
/// An assembly with every method marked "do not optimise". A collectible context has no tiered compilation: it optimises
/// each method at its first call, which takes seven times as long and is most of what a short launch costs.
/// </summary>
sealed class QuickImage
{
    /// <summary>Where a row of the method table keeps the low byte of its implementation flags.</summary>
    const int FlagsOffset = 4;

    static readonly ConcurrentDictionary<string, QuickImage> ByPath = [];

    readonly byte[] code;
    readonly byte[] symbols;

    QuickImage(string path)
    {
        code = File.ReadAllBytes(path);
        symbols = File.ReadAllBytes(Path.ChangeExtension(path, ".pdb"));

        using var file = new PEReader(File.OpenRead(path));
        var metadata = file.GetMetadataReader();
        var table = file.PEHeaders.MetadataStartOffset + metadata.GetTableMetadataOffset(TableIndex.MethodDef);
        var rowSize = metadata.GetTableRowSize(TableIndex.MethodDef);
        foreach (var (row, method) in metadata.MethodDefinitions.Index())
        {
            if (metadata.GetMethodDefinition(method).RelativeVirtualAddress != 0)
                code[table + row * rowSize + FlagsOffset] |= (byte)MethodImplAttributes.NoOptimization;
        }
    }

    public static Assembly Load(string path, AssemblyLoadContext context)
    {
        var image = ByPath.GetOrAdd(path, static path => new(path));
        return context.LoadFromStream(new MemoryStream(image.code), new MemoryStream(image.symbols));
    }
}
