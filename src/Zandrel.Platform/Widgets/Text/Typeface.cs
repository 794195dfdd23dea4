using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>The game's one font. Measures are in ems, and the file is not opened until some text is measured.</summary>
static class Typeface
{
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line; it puts capitals and digits in the line's middle.</summary>
    public const float Baseline = 0.965f;

    const float MeasuringSize = 1024;

    static readonly Dictionary<int, (ushort Id, float Advance)> Glyphs = [];

    static SKTypeface Face => field ??= Load();

    static SKFont MeasuringFont => field ??= At(MeasuringSize);

    /// <summary>The glyph of a character. One that the font lacks has id 0.</summary>
    public static (ushort Id, float Advance) GlyphOf(int codePoint)
    {
        if (Glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        var id = MeasuringFont.GetGlyph(codePoint);
        return Glyphs[codePoint] = (id, id == 0 ? 0 : MeasuringFont.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The font at a size, unhinted so that text has the same shape at every scale.</summary>
    public static SKFont At(float size) =>
        new(Face, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    static SKTypeface Load()
    {
        // Games that run side by side in one process have their own statics but share Skia's font manager.
        lock (typeof(SKTypeface))
        {
            using var data = SKData.CreateCopy(Resources.FontBytes);
            return SKTypeface.FromData(data) ?? throw new InvalidDataException("The font file is damaged");
        }
    }
}
