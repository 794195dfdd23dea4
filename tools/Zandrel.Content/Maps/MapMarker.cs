/*
 * Finds the circles that mark levels and checks them. IsMarker goes by the prefix alone, so an id
 * such as "level_07" still counts as a marker, and Read then refuses it instead of letting it pass
 * as part of the picture.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Zandrel.Content;

/// <summary>A circle of a map's drawing that says where the button of a level stands.</summary>
sealed partial record MapMarker(bool IsBonus, int Number, Vector2 Position, Place Place)
{
    const string LevelPrefix = "level_";
    const string BonusPrefix = "bonus_";

    public string Name => (IsBonus ? BonusPrefix : LevelPrefix) + Number;

    /// <summary>
    /// One to four digits without a leading zero: the number always fits an int, and Name gives
    /// back exactly the id that was read.
    /// </summary>
    [GeneratedRegex("^(level|bonus)_([1-9][0-9]{0,3})$")]
    private static partial Regex WellFormedId { get; }

    public static bool IsMarker(XElement element) =>
        IdOf(element).StartsWith(LevelPrefix, StringComparison.Ordinal)
        || IdOf(element).StartsWith(BonusPrefix, StringComparison.Ordinal);

    public static MapMarker Read(XElement element, SourceFile file)
    {
        // The element must come from a parse that keeps line info, or its line number would be 0.
        var (id, place) = (IdOf(element), file.At(((IXmlLineInfo)element).LineNumber));
        if (WellFormedId.Match(id) is not { Success: true } match)
            throw place.Mistake($"a marker is named like \"level_7\" or \"bonus_1\", not \"{id}\"");

        var centre = Drawing.ParseNumbers($"{element.Attribute("cx")?.Value} {element.Attribute("cy")?.Value}", 2);
        if (element.Name.LocalName != "circle" || centre is not [var x, var y])
            throw place.Mistake($"\"{id}\" must be a <circle> with plain numbers as cx and cy");
        // The position is taken straight from cx and cy, so a transform on the circle or on an
        // element around it would part the button from the circle as drawn.
        if (element.AncestorsAndSelf().Attributes("transform").Any())
            throw place.Mistake($"\"{id}\" must not be moved by a transform");

        return new(match.Groups[1].Value == "bonus", int.Parse(match.Groups[2].Value), new(x, y), place);
    }

    static string IdOf(XElement element) => element.Attribute("id")?.Value ?? "";
}
