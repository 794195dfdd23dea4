namespace Zandrel.Platform;

/// <summary>What a label does when its text and its box differ in size.</summary>
public enum Overflow
{
    /// <summary>The text wraps, then shrinks until it fits. A side of the box that was never set grows instead.</summary>
    ShrinkContent,

    /// <summary>The text wraps and is cut short with an ellipsis.</summary>
    ClampContent,

    /// <summary>The box takes the size of the text, whatever was set.</summary>
    ResizeFreely,

    /// <summary>The text wraps, and the box takes its height.</summary>
    ResizeHeight,
}

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text, in the UI or in the world, with [RRGGBB]…[-] and [b]…[/b] markup. It is laid out when it is first measured or
/// drawn, so its size is always that of its present text. The pivot also says where in the box the text sits.
/// </summary>
public sealed partial class Label : Widget
{
    const float SmallestFontSize = 1;

    TextLayout? layout;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 24;

    /// <summary>Shrinking stops here; what still does not fit is cut short with an ellipsis.</summary>
    public float MinFontSize { get; set; } = 10;

    public Overflow Overflow { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaxLines { get; set; }

    /// <summary>Extra units between lines.</summary>
    public float LineSpacing { get; set; }

    /// <summary>Until set, it follows the pivot.</summary>
    public TextAlignment? Alignment { get; set; }

    /// <summary>
    /// Set, a web or mail address too long for a line breaks at its slashes and dots, where it would otherwise shrink
    /// the whole text.
    /// </summary>
    public bool BreaksAddresses { get; set; }

    /// <summary>Turn this off for text that a player wrote.</summary>
    public bool HasMarkup { get; set; } = true;

    /// <summary>The colour of the outline and of the drop under it; null for neither.</summary>
    public Color? Outline { get; set; }

    /// <summary>As a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.12f;

    /// <summary>How far the outline is repeated downward, as a fraction of the font size.</summary>
    public float Drop { get; set; } = 0.07f;

    /// <summary>The size of the text itself, which may be less than the box.</summary>
    public Vector2 PrintedSize => Layout.Size;

    /// <summary>The font size after any shrinking.</summary>
    public float PrintedFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>Whether an ellipsis stands for a part of the text.</summary>
    public bool IsCutShort => Layout.IsCutShort;

    /// <summary>Whether a word too wide for the box was broken across lines.</summary>
    public bool SplitsAWord => !Layout.KeepsWords;

    /// <summary>The characters that the text shows, without its markup and without any that the font lacks.</summary>
    public string PlainText =>
        string.Concat(Markup.Read(Text, HasMarkup).Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));

    /// <summary>Where the text lies, in the node's space.</summary>
    public Rect PrintedBounds
    {
        get
        {
            var within = new Vector2(AlignmentFraction, Pivot.Y);
            return Rect.Pivoted(PrintedSize, within).Moved(LocalBounds.PointAt(within));
        }
    }

    public override Vector2 NaturalSize => PrintedSize;

    internal TextLayout Layout
    {
        get
        {
            var request = Request;
            return layout is not null && layout.Request == request ? layout : layout = new(request);
        }
    }

    private protected override float? ChosenWidth => Overflow == Overflow.ResizeFreely ? null : base.ChosenWidth;

    private protected override float? ChosenHeight =>
        Overflow is Overflow.ResizeFreely or Overflow.ResizeHeight ? null : base.ChosenHeight;

    float AlignmentFraction => Alignment is { } alignment ? (int)alignment / 2f : Pivot.X;

    TextRequest Request
    {
        get
        {
            var size = Math.Max(FontSize, SmallestFontSize);
            var minSize = Overflow == Overflow.ShrinkContent ? Math.Clamp(MinFontSize, SmallestFontSize, size) : size;
            var limit = new Vector2(ChosenWidth ?? float.PositiveInfinity, ChosenHeight ?? float.PositiveInfinity);
            return new(
                Text,
                HasMarkup,
                size,
                minSize,
                LineSpacing,
                MaxLines,
                limit,
                AlignmentFraction,
                BreaksAddresses
            );
        }
    }
}
