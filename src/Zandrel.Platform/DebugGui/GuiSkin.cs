namespace Zandrel.Platform;

/// <summary>The styles of every kind of debug GUI control. The plain skin is dark, flat and legible on any scene.</summary>
public sealed class GuiSkin
{
    static readonly Color Panel = Color.Hex(0x1D2230, 0.92f);
    static readonly Color Raised = Color.Hex(0x3A4560);
    static readonly Color Lit = Color.Hex(0x4E5D82);
    static readonly Color Pressed = Color.Hex(0x2A3246);
    static readonly Color Field = Color.Hex(0x11141C);
    static readonly Color Accent = Color.Hex(0x7FD36B);

    /// <summary>What buttons, toggles and boxes share: a raised face that lights under the pointer.</summary>
    static GuiStyle Pressable =>
        new()
        {
            Background = Raised,
            HoverBackground = Lit,
            ActiveBackground = Pressed,
            Alignment = GuiAlignment.Center,
            CornerRadius = 4,
        };

    public required GuiStyle Window { get; set; }

    /// <summary>The title bar of a window is drawn in this style's text colour and font size.</summary>
    public required GuiStyle Label { get; set; }

    /// <summary>
    /// The style of a label given none inside a scroll view, whose background may want other text than the window's;
    /// <see cref="Label"/>'s when null.
    /// </summary>
    public GuiStyle? ListLabel { get; set; }

    public required GuiStyle Button { get; set; }

    public required GuiStyle Toggle { get; set; }

    public required GuiStyle TextField { get; set; }

    /// <summary>A plain framed box, also usable as the look of a button.</summary>
    public required GuiStyle Box { get; set; }

    /// <summary>The background of a scroll view's area.</summary>
    public required GuiStyle ScrollView { get; set; }

    /// <summary>The track of a scroll bar in <see cref="GuiStyle.Background"/>, its thumb in the others.</summary>
    public required GuiStyle ScrollBar { get; set; }

    /// <summary>GUI pixels between the controls of a row or a column.</summary>
    public float Spacing { get; set; } = 4;

    public static GuiSkin Plain() =>
        new()
        {
            Window = new()
            {
                Background = Panel,
                Padding = GuiEdges.All(8),
                CornerRadius = 6,
                Alignment = GuiAlignment.Center,
            },
            Label = new() { WordWrap = true },
            Button = Pressable with { Padding = new(10, 5, 10, 5) },
            Toggle = Pressable with { Alignment = GuiAlignment.Left, MarkColor = Accent },
            TextField = new()
            {
                Background = Field,
                HoverBackground = Field,
                ActiveBackground = Color.Hex(0x1A2030),
                MarkColor = Accent,
                Padding = new(6, 5, 6, 5),
                CornerRadius = 3,
            },
            Box = Pressable with { },
            ScrollView = new() { Background = Color.Hex(0x000000, 0.25f), Padding = GuiEdges.All(0) },
            ScrollBar = new()
            {
                Background = Color.Hex(0x000000, 0.35f),
                HoverBackground = Lit,
                ActiveBackground = Accent,
                MarkColor = Raised,
                FixedWidth = 10,
                CornerRadius = 5,
            },
        };

    /// <summary>A skin whose styles can be changed without changing this one's.</summary>
    public GuiSkin Copy() =>
        new()
        {
            Window = Window with { },
            Label = Label with { },
            ListLabel = ListLabel is null ? null : ListLabel with { },
            Button = Button with { },
            Toggle = Toggle with { },
            TextField = TextField with { },
            Box = Box with { },
            ScrollView = ScrollView with { },
            ScrollBar = ScrollBar with { },
            Spacing = Spacing,
        };
}
