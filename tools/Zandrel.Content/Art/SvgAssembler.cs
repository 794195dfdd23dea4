/*
 * Copies a drawing with its placeholders filled and gathers the elements it refers to into a defs
 * element. Copy notes each id it writes in defined and each reference it meets in wanted; Assemble
 * then borrows until the queue is empty, since a borrowed element can refer to more. Neither
 * collection is reset, so each drawing needs an assembler of its own.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zandrel.Content;

/// <summary>
/// Makes one drawing stand alone: fills its placeholders, and brings in whatever it refers to from the first file
/// of its scope that has it.
/// </summary>
sealed partial class SvgAssembler(IReadOnlyList<SvgFile> scope, Action<SourceFile> onBorrow)
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly HashSet<string> defined = [];
    /// <summary>
    /// Each reference keeps the variant it was met in, because a borrowed element is filled with
    /// the values of the one that asks.
    /// </summary>
    readonly Queue<(string Id, Variant Variant, Place Place)> wanted = [];

    [GeneratedRegex(@"url\(\s*['""]?#([^)'""\s]+)")]
    private static partial Regex UrlReference { get; }

    public XElement Assemble(SvgFile file, XElement drawing, Variant variant)
    {
        var root = Copy(file, drawing, variant);
        var borrowed = new XElement(Svg + "defs");
        while (wanted.TryDequeue(out var next))
        {
            // Checked here and not when queued, because the id may be copied in the meantime. It
            // also brings in an id only once and ends circles of references.
            if (!defined.Contains(next.Id))
                borrowed.Add(Borrow(next.Id, next.Variant, next.Place));
        }
        root.AddFirst(borrowed);
        return root;
    }

    XElement Borrow(string id, Variant asker, Place place)
    {
        foreach (var file in scope)
        {
            if (file.Find(id, asker) is var (element, variant))
            {
                onBorrow(file.Source);
                return Copy(file, element, variant);
            }
        }
        throw place.Mistake($"nothing has the id \"{id}\"");
    }

    XElement Copy(SvgFile file, XElement original, Variant variant)
    {
        var kind = original.Name.LocalName;
        if (kind is "text" or "image")
            throw file.PlaceOf(original).Mistake($"<{kind}> is not drawn; use shapes and paths");

        // Only elements and attributes are carried over; text is dropped, except that of a style,
        // which is set below.
        var copy = new XElement(Svg + kind);
        foreach (
            var attribute in original
                .Attributes()
                .Where(each => !each.IsNamespaceDeclaration && each.Name != SvgFile.VariantsAttribute)
        )
            copy.Add(Copy(attribute, variant, file.PlaceOf(attribute)));
        foreach (var child in original.Elements())
        {
            // Asks the child itself, because VariantsOf also looks at the elements around it and
            // would expand an outer declaration again for every child.
            var isRepeated = child.Attribute(SvgFile.VariantsAttribute) is not null;
            copy.Add(
                (isRepeated ? file.VariantsOf(child, variant) : [variant]).Select(each => Copy(file, child, each))
            );
        }
        // Braces belong to CSS as well, so one without a value is left alone here instead of being
        // a mistake.
        if (kind == "style")
            copy.Value = NoteReferences(variant.FillKnown(original.Value), variant, file.PlaceOf(original));
        return copy;
    }

    XAttribute Copy(XAttribute original, Variant variant, Place place)
    {
        // Filling comes first, so that the reference noted is the final id: with name = ruby,
        // "url(#{name}-glow)" asks for "ruby-glow".
        var value = NoteReferences(variant.Fill(original.Value, place), variant, place);
        if (original.Name == "id")
            defined.Add(value);
        else if (original.Name.LocalName == "href")
            wanted.Enqueue(
                (value.StartsWith('#') ? value[1..] : throw place.Mistake("href must be \"#id\""), variant, place)
            );
        return new(original.Name, value);
    }

    string NoteReferences(string value, Variant variant, Place place)
    {
        foreach (Match match in UrlReference.Matches(value))
            wanted.Enqueue((match.Groups[1].Value, variant, place));
        return value;
    }
}
