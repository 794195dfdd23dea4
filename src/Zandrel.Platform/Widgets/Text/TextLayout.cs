using System.Runtime.InteropServices;

namespace Zandrel.Platform;

/// <summary>Everything that decides where the glyphs of a text go. A limit that does not apply is infinite.</summary>
readonly record struct TextRequest(
    string Text,
    bool HasTags,
    float FontSize,
    float MinFontSize,
    float LineSpacing,
    int MaxLines,
    Vector2 Limit,
    float Alignment,
    bool BreaksAddresses = false
);

/// <summary>A text broken into lines. Points count from the top left corner of the printed block, with y down.</summary>
sealed class TextLayout
{
    /// <summary>A range of glyphs and its width in ems, which leaves out the spaces at which it was broken.</summary>
    readonly record struct Line(int Start, int End, float Width);

    const float ShrinkStep = 0.97f;
    const float FitTolerance = 0.01f;
    const int Ellipsis = '…';

    /// <summary>How far a text may shrink to keep its addresses whole, before they break instead.</summary>
    const float AddressShrinkLimit = 0.9f;

    readonly List<Glyph> glyphs;
    readonly List<Line> lines = [];
    bool isBreakingAddresses;

    public TextLayout(TextRequest request)
    {
        Request = request;
        glyphs = Markup.Read(request.Text, request.HasTags);
        FontSize = request.FontSize;

        // An address that a little shrinking keeps whole reads better than one in pieces.
        var wholeAddressFloor = Math.Max(request.FontSize * AddressShrinkLimit, request.MinFontSize);
        if (!ShrinkToFit(request.BreaksAddresses ? wholeAddressFloor : request.MinFontSize) && request.BreaksAddresses)
        {
            (FontSize, isBreakingAddresses) = (request.FontSize, true);
            ShrinkToFit(request.MinFontSize);
        }
        if (lines.Count > LinesThatFit)
            CutShort();
        Size = new(lines.Max(line => line.Width) * FontSize, lines.Count * LinePitch - request.LineSpacing);
    }

    public TextRequest Request { get; }

    /// <summary>The size that the text is printed in, after any shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; }

    public int LineCount => lines.Count;

    public bool IsCutShort { get; private set; }

    /// <summary>Whether every word stayed on one line; a word wider than the box is broken where it runs out.</summary>
    public bool KeepsWords { get; private set; }

    public float LinePitch => FontSize * Typeface.LineHeight + Request.LineSpacing;

    float MaxLineWidth => (Request.Limit.X + FitTolerance) / FontSize;

    bool HasRoomForALine => FontSize <= Request.Limit.Y + FitTolerance;

    /// <summary>The air above the first line and under the last need not fit, so a box one em high holds a line.</summary>
    int LinesThatFit
    {
        get
        {
            var byHeight = 1 + Math.Max(Request.Limit.Y + FitTolerance - FontSize, 0) / LinePitch;
            return (int)Math.Min(byHeight, Request.MaxLines > 0 ? Request.MaxLines : short.MaxValue);
        }
    }

    /// <summary>Every glyph with the point on its baseline at which it begins.</summary>
    public IEnumerable<(Glyph Glyph, Vector2 Origin)> PlacedGlyphs()
    {
        for (var row = 0; row < lines.Count; row++)
        {
            var origin = new Vector2(Indent(lines[row]), row * LinePitch + Typeface.Baseline * FontSize);
            for (var i = lines[row].Start; i < lines[row].End; i++)
            {
                yield return (glyphs[i], origin);
                origin.X += glyphs[i].Advance * FontSize;
            }
        }
    }

    /// <summary>The top of a caret that stands before that character of the source text.</summary>
    public Vector2 CaretAt(int index)
    {
        var before = glyphs.Count(glyph => glyph.Index < index);
        var row = lines.FindLastIndex(line => line.Start <= before);
        var width = WidthOf(lines[row].Start, Math.Min(before, lines[row].End));
        return new(Indent(lines[row]) + width * FontSize, row * LinePitch);
    }

    /// <summary>The place in the source text that is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = lines[Math.Clamp((int)(point.Y / LinePitch), 0, lines.Count - 1)];
        var (i, remaining) = (line.Start, (point.X - Indent(line)) / FontSize);
        for (; i < line.End && remaining > glyphs[i].Advance / 2; i++)
            remaining -= glyphs[i].Advance;
        return i < glyphs.Count ? glyphs[i].Index : Request.Text.Length;
    }

    float Indent(Line line) => (Size.X - line.Width * FontSize) * Request.Alignment;

    /// <summary>Tells whether the text fits by the time that it has shrunk to the floor, or sooner.</summary>
    bool ShrinkToFit(float floor)
    {
        while (!Fits())
        {
            if (FontSize <= floor)
                return false;
            FontSize = Math.Max(FontSize * ShrinkStep, floor);
        }
        return true;
    }

    bool Fits() => (KeepsWords = BreakIntoLines()) && lines.Count <= LinesThatFit && HasRoomForALine;

    /// <summary>Tells whether every word stayed whole.</summary>
    bool BreakIntoLines()
    {
        lines.Clear();
        var keptWords = true;
        for (var start = 0; start <= glyphs.Count; )
        {
            var end = EndOfWhatFits(start);
            var next = end + 1;
            if (end < glyphs.Count && !glyphs[end].IsLineBreak)
            {
                var wordEnd = LastBreakPoint(start, end);
                keptWords &= wordEnd is not null;
                next = end = wordEnd ?? Math.Max(end, start + 1);
                while (next < glyphs.Count && glyphs[next].IsSpace)
                    next++;
                if (next == glyphs.Count || glyphs[next].IsLineBreak)
                    next++;
            }
            lines.Add(new(start, end, WidthOf(start, end)));
            start = next;
        }
        return keptWords;
    }

    int EndOfWhatFits(int start)
    {
        var (end, room) = (start, MaxLineWidth);
        while (end < glyphs.Count && !glyphs[end].IsLineBreak && (room -= glyphs[end].Advance) >= 0)
            end++;
        return end;
    }

    /// <summary>
    /// A line may end before a space, or after the hyphen inside a word; before a dash only where nothing else fits,
    /// as a dash that opens a line reads badly.
    /// </summary>
    int? LastBreakPoint(int start, int end) =>
        LastBreakBetweenWords(start, end) ?? (isBreakingAddresses ? LastBreakInAddress(start, end) : null);

    int? LastBreakBetweenWords(int start, int end)
    {
        int? beforeADash = null;
        for (var i = end; i > start; i--)
        {
            if (glyphs[i - 1].CodePoint == '-' && i - 1 > start && !glyphs[i - 2].IsSpace)
                return i;
            if (!glyphs[i].IsSpace || glyphs[i - 1].IsSpace)
                continue;
            if (!OpensWithADash(i))
                return i;
            beforeADash ??= i;
        }
        return beforeADash;
    }

    bool OpensWithADash(int space)
    {
        var next = space;
        while (next < glyphs.Count && glyphs[next].IsSpace)
            next++;
        return next < glyphs.Count && glyphs[next].CodePoint is '\u2014' or '\u2013';
    }

    /// <summary>
    /// Where an address too long for a line may break. A slash ends a line, or a query's "?", "&amp;" or "#" begins one;
    /// where that would leave the line less than half full, a dot or an "=" may begin the next one instead. The slashes
    /// of "//" stay together.
    /// </summary>
    int? LastBreakInAddress(int start, int end)
    {
        int? shortLine = null;
        int? weak = null;
        for (var i = end; i > start + 1; i--)
        {
            var (before, after) = (glyphs[i - 1].CodePoint, glyphs[i].CodePoint);
            if ((before == '/' && after != '/') || after is '?' or '&' or '#')
            {
                if ((i - start) * 2 >= end - start)
                    return i;
                shortLine ??= i;
            }
            else if (after is ('.' or '=') && before != '/')
                weak ??= i;
        }
        return weak ?? shortLine;
    }

    /// <summary>Drops the lines that do not fit, and fills the last one up to an ellipsis.</summary>
    void CutShort()
    {
        IsCutShort = true;
        lines.RemoveRange(LinesThatFit, lines.Count - LinesThatFit);
        var (id, advance) = Typeface.GlyphOf(Ellipsis);
        var start = lines[^1].Start;
        var end = EndOfWhatFits(start);
        while (end > start && (glyphs[end - 1].IsSpace || WidthOf(start, end) + advance > MaxLineWidth))
            end--;

        var ellipsis = glyphs[Math.Max(end - 1, 0)] with { CodePoint = Ellipsis, Id = id, Advance = advance };
        glyphs.RemoveRange(end, glyphs.Count - end);
        glyphs.Add(ellipsis);
        lines[^1] = new(start, glyphs.Count, WidthOf(start, glyphs.Count));
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (var glyph in CollectionsMarshal.AsSpan(glyphs)[start..end])
            width += glyph.Advance;
        return width;
    }
}
