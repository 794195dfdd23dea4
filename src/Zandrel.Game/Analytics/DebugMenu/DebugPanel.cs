namespace Zandrel.Game;

/// <summary>
/// The look of the testers' panels: an opaque slate window in a lit rim over a soft shadow, a blue header button,
/// and rows of controls laid on a grid, so that the panels read as one tool kit over any scene.
/// </summary>
public static class DebugPanel
{
    /// <summary>The text of every control, large enough to read on a phone held upright.</summary>
    public const float FontSize = 20;

    /// <summary>The height of every pressable row: at least a fingertip on the smallest screen the tools scale to.</summary>
    public const float RowHeight = 56;

    /// <summary>Between the rim and the controls, and between columns.</summary>
    public const float Inset = 5;

    /// <summary>Between two columns of controls.</summary>
    public const float ColumnGap = 10;

    const float RimWidth = 2;
    const float Radius = 10;
    const float ShadowDrop = 6;

    static readonly Color Slate = Color.Hex(0x1B2131);
    static readonly Color Rim = Color.Hex(0x56668C);
    static readonly Color RowFace = Color.Hex(0x2A3348);
    static readonly Color Well = Color.Hex(0x0F131C);
    static readonly Color WellLit = Color.Hex(0x1F2638);
    static readonly Color Mark = Color.Hex(0x7FD36B);
    static readonly Color Blue = Color.Hex(0x3766BE);
    static readonly Color BlueLit = Color.Hex(0x4A7BD6);
    static readonly Color BluePressed = Color.Hex(0x2A4F96);
    static readonly Color Grip = Color.Hex(0x56668C);

    /// <summary>The window itself: the rim, inside which <see cref="Frame"/> lays the slate.</summary>
    public static GuiStyle Window =>
        new()
        {
            Background = Rim,
            Padding = GuiEdges.All(Inset),
            CornerRadius = Radius,
        };

    /// <summary>The slate of a window with no rim of its own, such as a monitor's.</summary>
    public static GuiStyle Plain =>
        Window with
        {
            Background = Slate,
            Padding = GuiEdges.All(8),
            Alignment = GuiAlignment.Center,
        };

    /// <summary>The main button of a panel: blue, its text centred.</summary>
    public static GuiStyle Header =>
        new()
        {
            Background = Blue,
            HoverBackground = BlueLit,
            ActiveBackground = BluePressed,
            Alignment = GuiAlignment.Center,
            FontSize = FontSize,
            Padding = new(12, 4, 12, 4),
            CornerRadius = 8,
        };

    /// <summary>A switch in a row of its own: a dark well with a green mark, and its label beside it.</summary>
    public static GuiStyle Toggle =>
        new()
        {
            Background = Well,
            HoverBackground = WellLit,
            ActiveBackground = Well,
            MarkColor = Mark,
            FontSize = FontSize,
            FixedHeight = RowHeight,
            Padding = new(14, 4, 14, 4),
            CornerRadius = 5,
        };

    /// <summary>
    /// The skin of the log consoles: the panel's slate and blue buttons, the log in the panel's text size, switches
    /// in rows, and a scroll bar wide enough for a finger.
    /// </summary>
    public static GuiSkin Console()
    {
        var skin = GuiSkin.Plain().Copy();
        skin.Window = Plain;
        skin.Label = skin.Label with { FontSize = FontSize };
        // A header button of one line is a fingertip high; full screen fixes its own height.
        skin.Button = Header with
        {
            CornerRadius = 6,
            Padding = new(12, 16, 12, 16),
        };
        skin.Toggle = Toggle with { FixedHeight = 0, Padding = new(8, 16, 8, 16) };
        skin.ScrollBar = skin.ScrollBar with { FixedWidth = 16, CornerRadius = 8 };
        skin.Spacing = 8;
        return skin;
    }

    /// <summary>
    /// The skin of a cheat's window, in screen pixels: its text and its fingertip rows at the panel's sizes, blue
    /// actions and a quieter "Close".
    /// </summary>
    public static GuiSkin Cheat()
    {
        var skin = GuiSkin.Plain().Copy();
        skin.Window = Plain with { Padding = GuiEdges.All(16) };
        skin.Label = skin.Label with { FontSize = FontSize, Padding = new(4, 16, 4, 16) };
        skin.Button = Header with { Padding = new(12, 16, 12, 16) };
        skin.Toggle = Toggle with { FixedHeight = 0, Padding = new(8, 16, 8, 16) };
        skin.TextField = skin.TextField with { FontSize = FontSize, Padding = new(10, 16, 10, 16), CornerRadius = 6 };
        skin.Box = skin.Box with { FontSize = FontSize };
        skin.Spacing = 8;
        return skin;
    }

    /// <summary>The style of a button that leaves a window without acting: slate, beside the blue actions.</summary>
    public static GuiStyle Quiet(GuiStyle button) =>
        button with
        {
            Background = Color.Hex(0x46516B),
            HoverBackground = Color.Hex(0x56627F),
            ActiveBackground = Color.Hex(0x353E53),
        };

    /// <summary>
    /// The skin with every size multiplied by the factor: a skin drawn in screen pixels under a GUI scaled by s
    /// takes the factor 1 / s.
    /// </summary>
    public static GuiSkin Scaled(GuiSkin skin, float factor) =>
        new()
        {
            Window = Scaled(skin.Window, factor),
            Label = Scaled(skin.Label, factor),
            Button = Scaled(skin.Button, factor),
            Toggle = Scaled(skin.Toggle, factor),
            TextField = Scaled(skin.TextField, factor),
            Box = Scaled(skin.Box, factor),
            ScrollView = Scaled(skin.ScrollView, factor),
            ScrollBar = Scaled(skin.ScrollBar, factor),
            Spacing = skin.Spacing * factor,
        };

    static GuiStyle Scaled(GuiStyle style, float factor) =>
        style with
        {
            FontSize = style.FontSize * factor,
            FixedWidth = style.FixedWidth * factor,
            FixedHeight = style.FixedHeight * factor,
            CornerRadius = style.CornerRadius * factor,
            Padding = new(
                style.Padding.Left * factor,
                style.Padding.Top * factor,
                style.Padding.Right * factor,
                style.Padding.Bottom * factor
            ),
        };

    static GuiStyle Face(Color color, float radius) =>
        new()
        {
            Background = color,
            HoverBackground = color,
            ActiveBackground = color,
            CornerRadius = radius,
        };

    /// <summary>
    /// The shadow under a window where it was last drawn, in the screen's controls before the window, so that it
    /// lies under it.
    /// </summary>
    public static void Shadow(GuiRect window) =>
        Gui.Box("", Face(Color.Hex(0x000000, 0.3f), Radius), window.Moved(new(0, ShadowDrop)));

    /// <summary>
    /// The rim and the shadow around a window with a slate of its own, where it was last drawn, in the screen's
    /// controls before the window.
    /// </summary>
    public static void RimAround(GuiRect window)
    {
        Shadow(window);
        Gui.Box("", Face(Rim, Radius + RimWidth), window.Inset(GuiEdges.All(-RimWidth)));
    }

    /// <summary>A dim hint over an empty field, where the field last went.</summary>
    public static void Hint(string text, GuiRect field, GuiStyle fieldStyle) =>
        Gui.Label(text, fieldStyle with { TextColor = Color.Hex(0x7C869C), Background = Color.Clear }, field);

    /// <summary>The slate inside the rim of a window of that size; the first thing a window's content draws.</summary>
    public static void Frame(Vector2 size) =>
        Gui.Box("", Face(Slate, Radius - RimWidth), new GuiRect(0, 0, size.X, size.Y).Inset(GuiEdges.All(RimWidth)));

    /// <summary>The face of a row that holds a switch, drawn before the switch.</summary>
    public static void RowBack(GuiRect row) => Gui.Box("", Face(RowFace, 8), row);

    /// <summary>Three short bars in the middle of a rectangle: the window can be taken there and moved.</summary>
    public static void GripIn(GuiRect area)
    {
        const float barWidth = 32;
        const float barHeight = 4;
        const float barGap = 6;
        var top = area.Center.Y - (3 * barHeight + 2 * barGap) / 2;
        for (var bar = 0; bar < 3; bar++)
            Gui.Box(
                "",
                Face(Grip, barHeight / 2),
                new(area.Center.X - barWidth / 2, top + bar * (barHeight + barGap), barWidth, barHeight)
            );
    }

    /// <summary>The width of a column that holds each of the texts as a switch.</summary>
    public static float ColumnWidth(IEnumerable<string> texts, GuiStyle style) =>
        texts.Select(text => Gui.ToggleSize(text, style).X).DefaultIfEmpty(0).Max();
}
