using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Zandrel.Content;

/// <summary>
/// Reads drawings from a package's art folder. Each can use the palette and the shared files ("_name.svg") of its own
/// folder, of those above it, and of the game's art folder.
/// </summary>
sealed class ArtFolder(SourceFolder folder, SourceFolder gameArt)
{
    const string SharedPattern = "_*.svg";

    readonly ConcurrentDictionary<string, Lazy<SvgFile>> parsed = [];

    public SourceFolder Folder => folder;

    public SourceFile? PaletteFile { get; } = gameArt.FindFile(Palette.FileName);

    Palette Palette => field ??= new(PaletteFile);

    public static bool IsShared(SourceFile file) => file.Name.StartsWith('_');

    /// <summary>The shared files that lie nearer to a drawing than those of the game's art folder, nearest first.</summary>
    public IEnumerable<SourceFile> SharedNear(SourceFile drawing)
    {
        var above = new FileInfo(drawing.Path).Directory;
        for (
            ;
            above is not null && above.FullName.StartsWith(folder.FullPath, StringComparison.Ordinal);
            above = above.Parent
        )
        {
            foreach (
                var shared in above.FullName == gameArt.FullPath
                    ? []
                    : new SourceFolder(above.FullName).Files(SharedPattern)
            )
                yield return shared;
        }
    }

    /// <summary>Every drawing of those files, each variant by itself.</summary>
    public IReadOnlyList<Drawing> Read(IEnumerable<SourceFile> files, Action<SourceFile> onBorrow)
    {
        var drawings = ContentException
            .SelectAll(files.Where(file => !IsShared(file)), file => Read(file, onBorrow))
            .SelectMany(each => each)
            .ToList();
        ContentException.ThrowIfAny(
            from namesakes in drawings.GroupBy(drawing => drawing.Name)
            from later in namesakes.Skip(1).Take(1)
            select later.Place.Mistake($"\"{later.Name}\" is already drawn at {namesakes.First().Place}")
        );
        return drawings;
    }

    /// <summary>The shared files that every drawing of the game can use.</summary>
    public IReadOnlyList<SourceFile> SharedByAll() => gameArt.Files(SharedPattern);

    /// <summary>Were an id in two of them, adding one file could change drawings all over the game.</summary>
    public void CheckSharedIds() =>
        ContentException.ThrowIfAny(
            from file in SharedByAll().Select(Parse)
            from id in file.Root.Descendants().Attributes("id").DistinctBy(id => id.Value)
            group file.PlaceOf(id) by id.Value into places
            from later in places.Skip(1)
            select later.Mistake($"the id \"{places.Key}\" is already at {places.First()}")
        );

    /// <summary>The drawings of a sheet, which is a file of nothing but named nested drawings and their definitions.</summary>
    static List<XElement> DrawingsIn(XElement root)
    {
        var visible = root.Elements()
            .Where(child => child.Name.LocalName is not ("defs" or "title" or "desc"))
            .ToList();
        var named = visible.Where(child => child.Name.LocalName == "svg" && child.Attribute("id") is not null).ToList();
        var isSheet = named.Count > 0 && (named.Count == visible.Count || root.Attribute("width") is null);
        return isSheet ? named : [root];
    }

    List<Drawing> Read(SourceFile source, Action<SourceFile> onBorrow)
    {
        var file = Parse(source);
        List<SvgFile> scope = [file, .. SharedNear(source).Concat(SharedByAll()).Select(Parse)];
        return
        [
            .. from element in DrawingsIn(file.Root)
            from variant in file.VariantsOf(element, Palette.Common)
            select Assemble(element, variant),
        ];

        Drawing Assemble(XElement element, Variant variant)
        {
            var svg = new SvgAssembler(scope, onBorrow).Assemble(file, element, variant);

            // On a sheet, x and y only arrange the drawings for whoever opens the file.
            svg.SetAttributeValue("x", null);
            svg.SetAttributeValue("y", null);
            var place = file.PlaceOf(element);
            var name = element == file.Root ? variant.Fill(source.Name, place) : svg.Attribute("id")!.Value;
            return new(name, svg, place);
        }
    }

    SvgFile Parse(SourceFile source) => parsed.GetOrAdd(source.Path, _ => new(() => new(source, Palette))).Value;
}
