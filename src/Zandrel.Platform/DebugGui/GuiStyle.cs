namespace Zandrel.Platform;

public enum GuiAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// How one kind of debug GUI control looks: its colours in each state, its text and its box. Copies made with
/// <c>with</c> may be changed without touching the skin they came from.
/// </summary>
public sealed record GuiStyle
{
    public Color TextColor { get; set; } = Color.White;

    public Color Background { get; set; } = Color.Clear;

    /// <summary>The background while the pointer is over the control.</summary>
    public Color HoverBackground { get; set; } = Color.Clear;

    /// <summary>The background while the control is held down, or has the keyboard.</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;

    /// <summary>The mark of a toggle that is on, and the caret of a text field.</summary>
    public Color MarkColor { get; set; } = Color.White;

    public float FontSize { get; set; } = 16;

    public GuiAlignment Alignment { get; set; } = GuiAlignment.Left;

    /// <summary>Between the edge of the box and its text or content.</summary>
    public GuiEdges Padding { get; set; } = GuiEdges.All(4);

    /// <summary>A width that the layout keeps, whatever the text; 0 lets the text decide.</summary>
    public float FixedWidth { get; set; }

    /// <summary>A height that the layout keeps, whatever the text; 0 lets the text decide.</summary>
    public float FixedHeight { get; set; }

    /// <summary>Long text breaks between words to fit the width that the layout gives.</summary>
    public bool WordWrap { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>
    /// A picture drawn as the control's face in place of the flat background, stretched but for its border; the
    /// background of the control's state then tints it. A picture with no top or bottom border, such as a pill,
    /// is scaled as a whole to the control's height, so that its round ends stay round.
    /// </summary>
    public Sprite? Image { get; set; }

    /// <summary>GUI pixels to a unit of <see cref="Image"/>'s border.</summary>
    public float ImageScale { get; set; } = 1;

    /// <summary>How far <see cref="Image"/> reaches beyond the control on every side, in GUI pixels: a window's frame.</summary>
    public float ImageOutset { get; set; }

    /// <summary>A picture for the mark of a toggle that is on, tinted by <see cref="MarkColor"/>.</summary>
    public Sprite? MarkImage { get; set; }

    /// <summary>A rim around the letters, repeated a little lower as a drop, as the game's light text has.</summary>
    public Color? Outline { get; set; }

    /// <summary>The height of one line of text with its padding, or the fixed height.</summary>
    public float LineHeight => FixedHeight > 0 ? FixedHeight : FontSize * Typeface.LineHeight + Padding.Vertical;
}
