/*
 * Carries colours as plain floats that nothing limits while they are parsed, blended or
 * multiplied; only the conversion to Skia's bytes clamps and rounds them.
 */
using System.Globalization;
using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>A colour with opacity; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads exactly six hexadecimal digits.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        // The parse alone would also accept "FFF" or eight digits, so the length is checked too;
        // on false the colour is still set, black if nothing parsed.
        var isHex = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgb) && digits.Length == 6;
        color = Hex(rgb);
        return isHex;
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
