using System.Text;

namespace Zandrel.Platform;

/// <summary>One drawable character: its place in the source text, its width in ems and the style it is marked with.</summary>
readonly record struct Glyph(int Index, int CodePoint, ushort Id, float Advance, Color? Color, bool IsBold)
{
    public bool IsSpace => CodePoint == ' ';

    public bool IsLineBreak => CodePoint == '\n';
}

/// <summary>Reads [RRGGBB]…[-] for colour and [b]…[/b] for extra weight. Any other bracket is ordinary text.</summary>
static class Markup
{
    const int LongestTag = 8;

    /// <summary>Ems added to each advance, so that the softening stroke does not run letters together.</summary>
    const float Tracking = 0.015f;
    const float BoldTracking = 0.05f;

    /// <summary>The glyphs of a text. Characters that the font lacks are left out.</summary>
    public static List<Glyph> Read(string text, bool hasTags)
    {
        List<Glyph> glyphs = new(text.Length);
        Stack<Color> colors = [];
        var isBold = false;
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            if (hasTags && (length = ApplyTag(rest, colors, ref isBold)) > 0)
                continue;

            Rune.DecodeFromUtf16(rest, out var rune, out length);
            var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            var (id, advance) = codePoint < ' ' ? default : Typeface.GlyphOf(codePoint);
            Color? color = colors.TryPeek(out var marked) ? marked : null;
            if (id != 0 || codePoint == '\n')
                glyphs.Add(new(index, codePoint, id, advance + (isBold ? BoldTracking : Tracking), color, isBold));
        }
        return glyphs;
    }

    /// <summary>Applies the tag that the text begins with, and gives its length; 0 when there is none.</summary>
    static int ApplyTag(ReadOnlySpan<char> text, Stack<Color> colors, ref bool isBold)
    {
        var close = text[0] == '[' ? text[..Math.Min(text.Length, LongestTag)].IndexOf(']') : -1;
        if (close < 0)
            return 0;

        var tag = text[1..close];
        if (tag is "b" or "/b")
            isBold = tag is "b";
        else if (tag is "-")
            colors.TryPop(out _);
        else if (Color.TryParseHex(tag, out var color))
            colors.Push(color);
        else
            return 0;
        return close + 1;
    }
}
