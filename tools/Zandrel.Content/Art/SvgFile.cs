using System.Xml;
using System.Xml.Linq;

namespace Zandrel.Content;

/// <summary>A parsed SVG source, in which elements can be found by id.</summary>
sealed class SvgFile
{
    public const string VariantsAttribute = "data-variants";

    readonly Palette palette;
    readonly Dictionary<string, XElement> byId = [];
    readonly List<XElement> withPlaceholderIds = [];

    public SvgFile(SourceFile source, Palette palette)
    {
        (Source, this.palette) = (source, palette);
        Root = Parse(source);
        foreach (var id in Root.Descendants().Attributes("id"))
        {
            if (id.Value.Contains('{'))
                withPlaceholderIds.Add(id.Parent!);
            else
                byId.TryAdd(id.Value, id.Parent!);
        }
    }

    public SourceFile Source { get; }

    public XElement Root { get; }

    public Place PlaceOf(XObject node) => Source.At(((IXmlLineInfo)node).LineNumber);

    /// <summary>The members of the family that an element, or one around it, declares; just the basis if none does.</summary>
    public IEnumerable<Variant> VariantsOf(XElement element, Variant basis) =>
        element.AncestorsAndSelf().Attributes(VariantsAttribute).FirstOrDefault() is { } choices
            ? palette.Expand(choices.Value, basis, PlaceOf(choices))
            : [basis];

    /// <summary>The element that has this id for a drawing of that variant, and the variant that it is drawn in.</summary>
    public (XElement Element, Variant Variant)? Find(string id, Variant asker)
    {
        if (byId.TryGetValue(id, out var plain))
            return (plain, asker);
        foreach (var element in withPlaceholderIds)
        {
            var pattern = element.Attribute("id")!.Value;
            if (!id.StartsWith(pattern[..pattern.IndexOf('{')], StringComparison.Ordinal))
                continue;
            if (VariantsOf(element, asker).FirstOrDefault(variant => variant.FillKnown(pattern) == id) is { } match)
                return (element, match);
        }
        return null;
    }

    static XElement Parse(SourceFile source)
    {
        try
        {
            var root = XElement.Parse(source.Text, LoadOptions.SetLineInfo);
            return root.Name.LocalName == "svg"
                ? root
                : throw source.At(1).Mistake("the outermost element must be <svg>");
        }
        catch (XmlException exception)
        {
            throw source.At(Math.Max(1, exception.LineNumber)).Mistake(exception.Message);
        }
    }
}
