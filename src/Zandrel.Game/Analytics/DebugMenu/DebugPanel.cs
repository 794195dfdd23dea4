namespace Zandrel.Game;

/// <summary>
/// The look of the testers' panels, drawn with the game's own window kit: a wooden frame round a parchment, a green
/// main button and blue ones for the rest, raised rows with the kit's check boxes, white fields, and the log in a dark
/// sunken well, so that the tools read as part of the game over any scene.
/// </summary>
public static class DebugPanel
{
    /// <summary>The text of every control, large enough to read on a phone held upright.</summary>
    public const float FontSize = 20;

    /// <summary>The height of every pressable row: at least a fingertip on the smallest screen the tools scale to.</summary>
    public const float RowHeight = 56;

    /// <summary>Between the rim and the controls, and between columns.</summary>
    public const float Inset = 8;

    /// <summary>Between two columns of controls.</summary>
    public const float ColumnGap = 8;

    /// <summary>The window's picture at this fraction of its size: a frame as thick as a tool panel wants.</summary>
    const float FrameScale = 0.6f;

    /// <summary>From the picture's edge to its parchment, in the picture's units: the frame and its shadow.</summary>
    const float FrameDepth = 40;

    /// <summary>How far the wooden frame lies outside a window, which is all parchment.</summary>
    public const float FrameOutset = FrameDepth * FrameScale;

    const float CardScale = 0.5f;

    const float SmallFrameScale = 0.25f;

    const float ButtonOutset = 6;

    /// <summary>The folded menu's tab, in screen pixels: its parchment, the part of it behind the button, its rim.</summary>
    const float TabWidth = 64;

    const float TabHeight = 48;

    const float TabTucked = 16;

    const float TabRim = 8;

    const float TabGroove = 32;

    /// <summary>Lighter than a game window's curtain: the tools act on the game, which stays in view.</summary>
    const float VeilAlpha = 0.45f;

    static readonly Color Face = Color.Hex(0xF4F4F4);
    static readonly Color Lit = Color.White;
    static readonly Color Pressed = Color.Hex(0xC8C8C8);
    static readonly Color LogWell = Color.Hex(0x222A5C);
    static readonly Color LogWellRim = Color.Hex(0x141238);

    /// <summary>A window: the parchment inside the frame, with the ink of the game's windows for its title.</summary>
    public static GuiStyle Window =>
        new()
        {
            Background = Color.White,
            Image = Sprite("window"),
            ImageScale = FrameScale,
            ImageOutset = FrameOutset,
            TextColor = Palette.Ink,
            FontSize = FontSize,
            Padding = GuiEdges.All(Inset),
            Alignment = GuiAlignment.Center,
            CornerRadius = 12,
        };

    /// <summary>A window whose controls flow inside it, such as a monitor's or a console's.</summary>
    public static GuiStyle Plain => Window;

    /// <summary>The main button of a panel: the kit's green one, its white text rimmed.</summary>
    public static GuiStyle Header => Button(Hue.Green);

    /// <summary>A kit button of that hue, a fingertip high.</summary>
    public static GuiStyle Button(Hue hue) =>
        new()
        {
            Background = Face,
            HoverBackground = Lit,
            ActiveBackground = Pressed,
            Image = Sprite($"button-{hue.ToString().ToLowerInvariant()}"),
            // The picture's shadow and side lie inside it: reaching past the control, its face is the control's height.
            ImageOutset = ButtonOutset,
            TextColor = Color.White,
            Outline = Palette.Edge(hue),
            Alignment = GuiAlignment.Center,
            FontSize = FontSize,
            Padding = new(24, 16, 24, 16),
            CornerRadius = 24,
        };

    /// <summary>The kit's round button of that hue, its white text rimmed.</summary>
    public static GuiStyle Round(Hue hue) =>
        Button(hue) with
        {
            Image = Sprite($"round-{hue.ToString().ToLowerInvariant()}"),
            ImageOutset = 0,
            Padding = GuiEdges.All(8),
        };

    /// <summary>A switch in a row of its own: the kit's check box with its tick, and its label in ink beside it.</summary>
    public static GuiStyle Toggle =>
        new()
        {
            Background = Color.White,
            HoverBackground = Color.White,
            ActiveBackground = Pressed,
            Image = Sprite("checkbox"),
            MarkImage = Sprite("tick"),
            MarkColor = Color.White,
            TextColor = Palette.Ink,
            FontSize = FontSize,
            FixedHeight = RowHeight,
            Padding = new(14, 4, 14, 4),
            CornerRadius = 6,
        };

    /// <summary>A white field in the kit's sunken rim, its text in ink.</summary>
    static GuiStyle Field =>
        new()
        {
            Background = Color.White,
            HoverBackground = Color.White,
            ActiveBackground = Color.White,
            Image = Sprite("field"),
            ImageScale = CardScale,
            TextColor = Palette.Ink,
            MarkColor = Palette.Ink,
            FontSize = FontSize,
            Padding = new(14, 16, 14, 16),
            CornerRadius = 8,
        };

    /// <summary>
    /// The skin of the log consoles: kit buttons, the log in the panel's text size in a dark well where its
    /// colours read, switches in rows, and a scroll bar wide enough for a finger.
    /// </summary>
    public static GuiSkin Console()
    {
        var skin = Base();
        // A console may be anchored to an edge of the screen: its frame lies inside it, so that none is cut.
        skin.Window = Window with
        {
            ImageOutset = 0,
            Padding = GuiEdges.All(FrameOutset + Inset),
        };
        skin.Button = Button(Hue.Blue);
        skin.Toggle = Toggle with { FixedHeight = 0, Padding = new(8, 16, 8, 16) };
        skin.ScrollView = new()
        {
            Background = LogWell,
            CornerRadius = 12,
            Padding = GuiEdges.All(0),
        };
        skin.ScrollBar = skin.ScrollBar with
        {
            Background = LogWellRim,
            MarkColor = Palette.Wood,
            HoverBackground = Color.Hex(0xD08A44),
            ActiveBackground = Palette.Gold,
            FixedWidth = 16,
            CornerRadius = 8,
        };
        return skin;
    }

    /// <summary>The skin of a cheat's window, in screen pixels: ink on parchment, fingertip rows and blue actions.</summary>
    public static GuiSkin Cheat()
    {
        var skin = Base();
        skin.Window = Window with { Padding = GuiEdges.All(16) };
        skin.Label = skin.Label with { Padding = new(4, 16, 4, 16) };
        skin.Button = Button(Hue.Blue);
        skin.Toggle = Toggle with { FixedHeight = 0, Padding = new(8, 16, 8, 16) };
        return skin;
    }

    /// <summary>
    /// The skin of a debug GUI that brings none of its own: the plain skin's sizes, so that it lays out as it was
    /// written for, in the kit's pictures: a thin wooden frame round the parchment, blue buttons, the kit's check
    /// boxes and fields, ink on the parchment, and its lists in a dark sunken well, where their text is white with a
    /// dark rim.
    /// </summary>
    public static GuiSkin Compact()
    {
        var skin = GuiSkin.Plain().Copy();
        skin.Window = skin.Window with
        {
            Background = Color.White,
            Image = Sprite("window"),
            ImageScale = SmallFrameScale,
            ImageOutset = FrameDepth * SmallFrameScale,
            TextColor = Palette.Ink,
        };
        skin.Label = skin.Label with { TextColor = Palette.Ink };
        skin.ListLabel = skin.Label with { TextColor = Color.White, Outline = Palette.Bark };
        var button = Button(Hue.Blue);
        skin.Button = skin.Button with
        {
            Background = button.Background,
            HoverBackground = button.HoverBackground,
            ActiveBackground = button.ActiveBackground,
            Image = button.Image,
            ImageScale = CardScale,
            ImageOutset = ButtonOutset * CardScale,
            Outline = button.Outline,
            CornerRadius = button.CornerRadius * CardScale,
        };
        skin.Box = skin.Button with { Image = Sprite("button-grey"), Outline = Palette.Edge(Hue.Grey) };
        skin.Toggle = skin.Toggle with
        {
            Background = Color.White,
            HoverBackground = Color.White,
            ActiveBackground = Pressed,
            Image = Sprite("checkbox"),
            MarkImage = Sprite("tick"),
            MarkColor = Color.White,
            TextColor = Palette.Ink,
        };
        skin.TextField = skin.TextField with
        {
            Background = Color.White,
            HoverBackground = Color.White,
            ActiveBackground = Color.White,
            Image = Sprite("field"),
            ImageScale = CardScale * CardScale,
            TextColor = Palette.Ink,
            MarkColor = Palette.Ink,
        };
        skin.ScrollView = skin.ScrollView with { Background = LogWell, CornerRadius = 8 };
        skin.ScrollBar = skin.ScrollBar with
        {
            Background = LogWellRim,
            MarkColor = Palette.Wood,
            HoverBackground = Color.Hex(0xD08A44),
            ActiveBackground = Palette.Gold,
        };
        return skin;
    }

    /// <summary>What every panel's skin shares: the framed window, ink labels, fields and kit controls.</summary>
    static GuiSkin Base()
    {
        var skin = GuiSkin.Plain().Copy();
        skin.Window = Window;
        skin.Label = skin.Label with { FontSize = FontSize, TextColor = Palette.Ink };
        skin.TextField = Field;
        skin.Box = skin.Box with { FontSize = FontSize };
        skin.Spacing = 8;
        return skin;
    }

    /// <summary>
    /// A window style with a frame thin enough for a small monitor along the top of the screen, whose frame would
    /// otherwise run off it.
    /// </summary>
    public static GuiStyle Small(GuiStyle window) =>
        window.Image is null
            ? window
            : window with
            {
                ImageScale = SmallFrameScale,
                ImageOutset = FrameDepth * SmallFrameScale,
            };

    /// <summary>The style of the button that does a window's one thing: the green one, beside the blue.</summary>
    public static GuiStyle Main(GuiStyle button) =>
        Header with
        {
            Padding = button.Padding,
            FontSize = button.FontSize,
        };

    /// <summary>The style of a button that cannot be pressed now: the kit's grey one.</summary>
    public static GuiStyle Greyed(GuiStyle button) =>
        button.Image is null ? button : button with { Image = Sprite("button-grey"), Outline = Palette.Edge(Hue.Grey) };

    /// <summary>The style of a button that leaves a window without acting: blue, as every button but the main one.</summary>
    public static GuiStyle Quiet(GuiStyle button) => button;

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
            ImageScale = style.ImageScale * factor,
            ImageOutset = style.ImageOutset * factor,
            Padding = new(
                style.Padding.Left * factor,
                style.Padding.Top * factor,
                style.Padding.Right * factor,
                style.Padding.Bottom * factor
            ),
        };

    /// <summary>
    /// A veil over the whole screen, in the screen's controls before the window that stands over it: the game behind
    /// dims while the window is open, and still takes the presses that miss the window, as a tester uses the tools on it.
    /// </summary>
    public static void Veil()
    {
        var whole = new GuiRect(0, 0, Gui.ScreenWidth, Gui.ScreenHeight);
        if (Matrix3x2.Invert(Gui.Matrix, out var inverse))
            whole = whole.Transformed(inverse);
        Gui.Box("", new() { Background = Palette.Curtain with { A = VeilAlpha } }, whole);
    }

    /// <summary>A dim hint over an empty field, where the field last went.</summary>
    public static void Hint(string text, GuiRect field, GuiStyle fieldStyle) =>
        Gui.Label(
            text,
            fieldStyle with
            {
                TextColor = Palette.SoftInk with { A = 0.7f },
                Background = Color.Clear,
                Image = null,
            },
            field
        );

    /// <summary>The raised card of a row that holds a switch, drawn before the switch.</summary>
    public static void RowBack(GuiRect row) =>
        Gui.Box(
            "",
            new()
            {
                Background = Color.White,
                Image = Sprite("row"),
                ImageScale = CardScale / Math.Max(Gui.Matrix.M11, 0.01f),
            },
            row
        );

    /// <summary>A window style that draws nothing of its own, for a window whose controls are all that shows.</summary>
    public static GuiStyle Bare(GuiStyle window) => window with { Image = null, Background = Color.Clear };

    /// <summary>
    /// A small wooden tab with grooves, hanging from under a button and tucked behind it: the handle of a folded
    /// panel, which shows that the panel can be taken there and moved.
    /// </summary>
    public static void TabUnder(GuiRect button)
    {
        var unit = 1 / Math.Max(Gui.Matrix.M11, 0.01f);
        var (width, height, tucked) = (TabWidth * unit, TabHeight * unit, TabTucked * unit);
        var tab = new GuiRect(button.Center.X - width / 2, button.Bottom - tucked, width, height);
        Gui.Box(
            "",
            new()
            {
                Background = Color.White,
                Image = Sprite("window"),
                ImageScale = SmallFrameScale * unit,
                ImageOutset = TabRim * unit,
            },
            tab
        );
        GripIn(tab with { Y = tab.Y + tucked, Height = height - tucked }, TabGroove);
    }

    /// <summary>Three short grooves in the middle of a rectangle: the window can be taken there and moved.</summary>
    public static void GripIn(GuiRect area, float barWidth = 40)
    {
        var unit = 1 / Math.Max(Gui.Matrix.M11, 0.01f);
        var (barHeight, barGap) = (4 * unit, 6 * unit);
        barWidth *= unit;
        var groove = new GuiStyle { Background = Palette.SoftInk with { A = 0.55f }, CornerRadius = barHeight / 2 };
        var top = area.Center.Y - (3 * barHeight + 2 * barGap) / 2;
        for (var bar = 0; bar < 3; bar++)
            Gui.Box(
                "",
                groove,
                new(area.Center.X - barWidth / 2, top + bar * (barHeight + barGap), barWidth, barHeight)
            );
    }

    /// <summary>The width of a column that holds each of the texts as a switch.</summary>
    public static float ColumnWidth(IEnumerable<string> texts, GuiStyle style) =>
        texts.Select(text => Gui.ToggleSize(text, style).X).DefaultIfEmpty(0).Max();

    static Sprite? Sprite(string name) => Resources.FindSprite(Kit.UiAtlas, name);
}
