using System.Globalization;
using SkiaSharp;

namespace Zandrel.Platform;

/// <summary>A run of text in one colour on a line of a debug GUI label; null takes the style's colour.</summary>
readonly record struct GuiRun(string Text, Color? Color, float X, float Width);

/// <summary>Text laid out in lines at a font size, with its size in GUI pixels.</summary>
sealed record GuiTextBlock(float FontSize, List<List<GuiRun>> Lines, Vector2 Size)
{
    public float LinePitch => FontSize * Typeface.LineHeight;

    /// <summary>The text as it is drawn, its lines joined by line breaks.</summary>
    public string Shown => string.Join('\n', Lines.Select(line => string.Concat(line.Select(run => run.Text))));
}

/// <summary>
/// Reads the rich text of debug GUI labels, where &lt;color=NAME&gt;…&lt;/color&gt; takes a colour name or #RRGGBB(AA)
/// and &lt;b&gt;, &lt;/b&gt;, &lt;i&gt;, &lt;/i&gt; are accepted and dropped; measures it, and breaks it into lines.
/// </summary>
static class GuiText
{
    const int MaxCachedBlocks = 1024;

    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xFF3B3B),
        ["green"] = Color.Hex(0x4CD964),
        ["blue"] = Color.Hex(0x4A90FF),
        ["yellow"] = Color.Hex(0xFFE14D),
        ["cyan"] = Color.Hex(0x40E0E8),
        ["magenta"] = Color.Hex(0xFF4DFF),
        ["orange"] = Color.Hex(0xFFA500),
        ["grey"] = Color.Hex(0x9AA0A6),
        ["gray"] = Color.Hex(0x9AA0A6),
    };

    static readonly string[] DroppedTags = ["<b>", "</b>", "<i>", "</i>"];
    static readonly Dictionary<float, SKFont> Fonts = [];
    static readonly Dictionary<(string, float, float), GuiTextBlock> Blocks = [];

    public static SKFont FontAt(float size)
    {
        if (!Fonts.TryGetValue(size, out var font))
            Fonts[size] = font = Typeface.At(size);
        return font;
    }

    /// <summary>The text in lines no wider than <paramref name="maxWidth"/>, where spaces allow; infinity for one line per line break.</summary>
    public static GuiTextBlock Lay(string text, float fontSize, float maxWidth, bool isRich = true)
    {
        var key = (text, fontSize, isRich ? maxWidth : -maxWidth);
        if (Blocks.TryGetValue(key, out var block))
            return block;
        if (Blocks.Count >= MaxCachedBlocks)
            Blocks.Clear();
        return Blocks[key] = Break(Read(text, isRich), fontSize, maxWidth);
    }

    /// <summary>
    /// The text's pieces, each a word, a space or a line break, with the colour marked on it. Plain text breaks the
    /// same way, its tags being words like any other.
    /// </summary>
    static List<(string Text, Color? Color)> Read(string text, bool isRich)
    {
        List<(string, Color?)> pieces = [];
        Stack<Color> colors = [];
        var start = 0;
        for (var index = 0; index < text.Length; )
        {
            var tagLength = isRich && text[index] == '<' ? TagLength(text.AsSpan(index)) : 0;
            var isBreak = text[index] is ' ' or '\n';
            if (tagLength == 0 && !isBreak)
            {
                index++;
                continue;
            }
            Add(text[start..index]);
            if (isBreak)
                Add(text[index].ToString());
            else
                ApplyTag(text.AsSpan(index, tagLength), colors);
            start = index += Math.Max(tagLength, 1);
        }
        Add(text[start..]);
        return pieces;

        void Add(string piece)
        {
            if (piece.Length > 0)
                pieces.Add((piece, colors.TryPeek(out var color) ? color : null));
        }
    }

    /// <summary>The first tag in the text that a label which reads markup would obey, or null when it has none.</summary>
    public static string? FirstTag(string text)
    {
        for (var index = text.IndexOf('<'); index >= 0; index = text.IndexOf('<', index + 1))
        {
            var length = TagLength(text.AsSpan(index));
            if (length > 0)
                return text.Substring(index, length);
        }
        return null;
    }

    /// <summary>The length of the tag that the text starts with; 0 when it starts with ordinary text.</summary>
    static int TagLength(ReadOnlySpan<char> text)
    {
        var close = text.IndexOf('>');
        if (close < 0)
            return 0;
        var tag = text[..(close + 1)];
        foreach (var dropped in DroppedTags)
        {
            if (tag.Equals(dropped, StringComparison.OrdinalIgnoreCase))
                return tag.Length;
        }
        var isColor =
            tag.Equals("</color>", StringComparison.OrdinalIgnoreCase)
            || (tag.StartsWith("<color=", StringComparison.OrdinalIgnoreCase) && TryColor(ColorName(tag), out _));
        return isColor ? tag.Length : 0;
    }

    static void ApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors)
    {
        if (tag.Equals("</color>", StringComparison.OrdinalIgnoreCase))
            colors.TryPop(out _);
        else if (
            tag.StartsWith("<color=", StringComparison.OrdinalIgnoreCase) && TryColor(ColorName(tag), out var color)
        )
            colors.Push(color);
    }

    static ReadOnlySpan<char> ColorName(ReadOnlySpan<char> tag) => tag["<color=".Length..^1].Trim('"');

    static bool TryColor(ReadOnlySpan<char> name, out Color color)
    {
        if (name is not ['#', ..])
            return Named.TryGetValue(name.ToString(), out color);

        var hasAlpha = name.Length == 9;
        color = default;
        if (!(name.Length == 7 || hasAlpha) || !Color.TryParseHex(name[1..7], out color))
            return false;
        if (!hasAlpha)
            return true;
        var isAlpha = byte.TryParse(name[7..], NumberStyles.AllowHexSpecifier, null, out var alpha);
        color = color with { A = alpha / 255f };
        return isAlpha;
    }

    static GuiTextBlock Break(List<(string Text, Color? Color)> pieces, float fontSize, float maxWidth)
    {
        var font = FontAt(fontSize);
        List<List<GuiRun>> lines =
        [
            [],
        ];
        var (x, widest) = (0f, 0f);
        foreach (var (piece, color) in pieces)
        {
            if (piece == "\n")
            {
                lines.Add([]);
                x = 0;
                continue;
            }
            var width = font.MeasureText(piece);
            if (width > maxWidth && piece != " ")
            {
                // A word longer than the whole line, such as a path or a stack frame, breaks where the line ends.
                foreach (var part in Split(piece, font, maxWidth))
                    Place(part, color, font.MeasureText(part));
                continue;
            }
            Place(piece, color, width);
        }
        var block = new GuiTextBlock(fontSize, lines, default);
        return block with { Size = new(widest, lines.Count * block.LinePitch) };

        void Place(string piece, Color? color, float width)
        {
            if (x > 0 && x + width > maxWidth && piece != " ")
            {
                DropTrailingSpace(lines[^1]);
                lines.Add([]);
                x = 0;
            }
            if (x == 0 && piece == " " && lines.Count > 1 && lines[^1].Count == 0)
                return;
            lines[^1].Add(new(piece, color, x, width));
            x += width;
            widest = Math.Max(widest, x);
        }
    }

    /// <summary>A word cut into pieces that each fit the width, a character pair of a surrogate kept whole.</summary>
    static IEnumerable<string> Split(string word, SKFont font, float maxWidth)
    {
        var start = 0;
        while (start < word.Length)
        {
            var length = (int)font.BreakText(word.AsSpan(start), maxWidth);
            length = Math.Clamp(length, 1, word.Length - start);
            if (char.IsHighSurrogate(word[start + length - 1]) && start + length < word.Length)
                length = length > 1 ? length - 1 : length + 1;
            yield return word.Substring(start, length);
            start += length;
        }
    }

    static void DropTrailingSpace(List<GuiRun> line)
    {
        if (line is [.., { Text: " " }])
            line.RemoveAt(line.Count - 1);
    }
}
