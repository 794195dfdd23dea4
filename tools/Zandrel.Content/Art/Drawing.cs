/*
 * Reads a sprite's measurements from the attributes of its SVG and renders it to pixels. The
 * attributes are parsed anew at each access, so a malformed one is reported, with the drawing's
 * place, only when its property is read. Render takes the size, checks the pixel count, and has
 * Load turn the XML into a picture that it then scales onto a surface.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zandrel.Content;

/// <summary>One sprite or picture, as an SVG that needs nothing else.</summary>
sealed record Drawing(string Name, XElement Svg, Place Place)
{
    public const float DefaultScale = 2;

    const int MaxPixels = 8192;

    /// <summary>The size in units.</summary>
    public Vector2 Size => new(Length("width"), Length("height"));

    public float? Scale => Numbers("data-scale", 1)?[0];

    public float[]? Pivot => Svg.Attribute("data-pivot") is { } pivot ? Pivots.Parse(pivot.Value, Place) : null;

    /// <summary>The left, top, right and bottom edges that do not stretch.</summary>
    public float[]? Slice =>
        Numbers("data-slice", 4) is not [var left, var top, var right, var bottom] slice ? null
        : slice.Min() >= 0 && left + right <= Size.X && top + bottom <= Size.Y ? slice
        : throw Place.Mistake($"the data-slice of \"{Name}\" does not fit into it");

    /// <summary>
    /// Gives null for a wrong count or a word that is no finite number. A word that fails to parse
    /// becomes NaN, so one check refuses both: "1, 2" gives two numbers, "10px" gives null.
    /// </summary>
    public static float[]? ParseNumbers(string text, int count)
    {
        float[] numbers =
        [
            .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN
                ),
        ];
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : null;
    }

    public SKImage Render(float pixelsPerUnit)
    {
        var size = Size;
        var pixels = Vector2.Round(size * pixelsPerUnit, MidpointRounding.AwayFromZero);
        if (pixels is not { X: >= 1 and <= MaxPixels, Y: >= 1 and <= MaxPixels })
            throw Place.Mistake($"\"{Name}\" would be {pixels.X}x{pixels.Y} pixels; a side must be 1 to {MaxPixels}");

        // Load's picture belongs to this object, which therefore has to live until the picture is
        // drawn.
        using var svg = new SKSvg();
        var picture = Load(svg);
        using var surface = Images.Surface((int)pixels.X, (int)pixels.Y);
        // Scales by the rounded size, not by pixelsPerUnit, so that the drawing fills its pixels
        // to the edge: 10.3 units at 2 make 21 pixels, a scale of 21 / 10.3.
        surface.Canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    SKPicture Load(SKSvg svg)
    {
        try
        {
            // Thrown inside the try on purpose of the catch below, which adds the drawing's name
            // and place.
            return svg.FromSvg(Svg.ToString(SaveOptions.DisableFormatting))
                ?? throw new InvalidDataException("it is empty");
        }
        catch (Exception exception)
        {
            throw Place.Mistake($"\"{Name}\" cannot be drawn: {exception.Message}");
        }
    }

    float Length(string attribute) =>
        Numbers(attribute, 1)?[0] ?? throw Place.Mistake($"\"{Name}\" needs a {attribute}");

    /// <summary>
    /// Null means only that the attribute is absent; one that is present but malformed throws.
    /// </summary>
    float[]? Numbers(string attribute, int count) =>
        Svg.Attribute(attribute) is not { } text
            ? null
            : ParseNumbers(text.Value, count)
                ?? throw Place.Mistake($"{attribute} must be {count} plain number(s), not \"{text.Value}\"");
}
