namespace Zandrel.Platform;

public static partial class Gui
{
    /// <summary>The gap between a toggle's box and its text, in parts of the box.</summary>
    const float ToggleGap = 0.35f;

    /// <summary>The part of a toggle's box around its mark.</summary>
    const float MarkInset = 0.22f;

    /// <summary>
    /// Text in the label style, or the one given; it breaks between words where the style wraps, and takes colours
    /// from &lt;color=NAME&gt;…&lt;/color&gt;, where a name is a colour's or #RRGGBB.
    /// </summary>
    public static void Label(string text, GuiStyle? style = null, GuiRect? at = null) => Label(text, true, style, at);

    /// <summary>Text as it stands, its markup shown rather than obeyed: for what players or servers wrote.</summary>
    public static void PlainLabel(string text, GuiStyle? style = null, GuiRect? at = null) =>
        Label(text, false, style, at);

    static void Label(string text, bool isRich, GuiStyle? style, GuiRect? at)
    {
        style ??= Skin.ListLabel is { } inList && IsInScrollView() ? inList : Skin.Label;
        var block = GuiText.Lay(text, style.FontSize, WrapWidth(style), isRich);
        var rect = Place(block.Size + style.Padding.Size, growsWide: false, style, at);
        if (IsMeasuring)
            return;
        DrawText(rect, text, style, style.TextColor, isRich);
        labelBefore = text;
    }

    /// <summary>A box with text that takes no input.</summary>
    public static void Box(string text, GuiStyle? style = null, GuiRect? at = null)
    {
        style ??= Skin.Box;
        var rect = Place(TextSize(text, style), growsWide: true, style, at);
        if (IsMeasuring)
            return;
        Face(DrawList, rect, style, style.Background);
        DrawText(rect, text, style, style.TextColor);
    }

    /// <summary>
    /// True once, in the frame when a press that began on the button is let go on it. A button whose text is a
    /// translation can be given the <paramref name="name"/> that scripts find it by, in any language.
    /// </summary>
    public static bool Button(string text, GuiStyle? style = null, GuiRect? at = null, string? name = null)
    {
        style ??= Skin.Button;
        var rect = Place(TextSize(text, style), growsWide: true, style, at);
        if (IsMeasuring)
            return false;
        Claim(rect);
        if (name is not null && name != text)
            NotePressable(name, rect);
        NotePressable(text, rect);
        var id = NextId();
        var isClicked = Clicked(id, rect);
        Face(DrawList, rect, style, Background(style, id, rect));
        DrawText(rect, text, style, style.TextColor);
        return isClicked;
    }

    /// <summary>
    /// A box that a click ticks or clears, with text beside it; gives the value after this frame's click. Like a
    /// button, it can be given the <paramref name="name"/> that scripts find it by.
    /// </summary>
    public static bool Toggle(bool value, string text, GuiStyle? style = null, GuiRect? at = null, string? name = null)
    {
        style ??= Skin.Toggle;
        var mark = style.FontSize * Typeface.LineHeight;
        var rect = Place(ToggleSize(text, style), growsWide: false, style, at);
        if (IsMeasuring)
            return value;

        Claim(rect);
        if (name is not null && name != text)
            NotePressable(name, rect);
        NotePressable(text, rect);
        var id = NextId();
        if (Clicked(id, rect))
            value = !value;
        var box = new GuiRect(rect.X + style.Padding.Left, rect.Center.Y - mark / 2, mark, mark);
        Face(DrawList, box, style, Background(style, id, rect));
        if (value && style.MarkImage is { } tick)
            DrawList.Picture(Matrix, box.Inset(GuiEdges.All(mark * MarkInset / 2)), tick, 1, Tinted(style.MarkColor));
        else if (value)
            DrawList.Fill(
                Matrix,
                box.Inset(GuiEdges.All(mark * MarkInset)),
                Tinted(style.MarkColor),
                style.CornerRadius
            );
        var label = rect with { X = box.Right + mark * ToggleGap - style.Padding.Left, Width = rect.Right - box.Right };
        DrawText(label, text, style with { Alignment = GuiAlignment.Left }, style.TextColor);
        return value;
    }

    static bool IsInScrollView()
    {
        foreach (var frame in Frames)
        {
            if (frame.IsScrollView)
                return true;
        }
        return false;
    }

    static GuiRect Place(Vector2 natural, bool growsWide, GuiStyle? style, GuiRect? at)
    {
        var (fixedWidth, fixedHeight) = (style?.FixedWidth ?? 0, style?.FixedHeight ?? 0);
        natural = new(fixedWidth > 0 ? fixedWidth : natural.X, fixedHeight > 0 ? fixedHeight : natural.Y);
        if (at is { } given)
        {
            LastRect = IsMeasuring ? LastRect : given;
            return given.Moved(Top.Origin);
        }
        if (IsMeasuring)
        {
            Top.Group.Items.Add(
                new()
                {
                    Natural = natural,
                    GrowsWide = growsWide && fixedWidth <= 0,
                    KeepsWidth = fixedWidth > 0,
                    KeepsHeight = fixedHeight > 0,
                }
            );
            return default;
        }
        LastRect = Top.Group.Take(natural);
        return LastRect.Moved(Top.Origin);
    }

    /// <summary>
    /// The size that a toggle with that text takes in the style, for windows that place their controls themselves.
    /// </summary>
    public static Vector2 ToggleSize(string text, GuiStyle style)
    {
        var (mark, textSize) = (style.FontSize * Typeface.LineHeight, TextSize(text, style));
        return new(textSize.X + mark * (1 + ToggleGap), Math.Max(textSize.Y, mark + style.Padding.Vertical));
    }

    /// <summary>The size that a button or a box with that text takes in the style.</summary>
    public static Vector2 ButtonSize(string text, GuiStyle style) => TextSize(text, style);

    static Vector2 TextSize(string text, GuiStyle style) =>
        GuiText.Lay(text, style.FontSize, float.PositiveInfinity).Size + style.Padding.Size;

    static float WrapWidth(GuiStyle style) =>
        style.WordWrap ? Top.Group.WrapWidth - style.Padding.Horizontal : float.PositiveInfinity;

    static Color Background(GuiStyle style, long id, GuiRect rect) =>
        hotControl == id ? style.ActiveBackground
        : Enabled && hotControl == 0 && IsOver(rect) ? style.HoverBackground
        : style.Background;

    static void DrawText(GuiRect rect, string text, GuiStyle style, Color color, bool isRich = true)
    {
        var inner = rect.Inset(style.Padding);
        var block = GuiText.Lay(text, style.FontSize, style.WordWrap ? inner.Width : float.PositiveInfinity, isRich);
        if (block.Size.X <= 0)
            return;
        Texts.Add(block);
        DrawList.Text(
            Matrix,
            Aligned(inner, block.Size, style.Alignment),
            block,
            Tinted(color),
            style.Outline is { } rim ? Tinted(rim) : null
        );
    }

    /// <summary>The face of a control in a state's colour: its picture tinted by it, or a flat fill of it.</summary>
    static void Face(GuiDrawList list, GuiRect rect, GuiStyle style, Color color)
    {
        if (style.Image is { } image)
            list.Picture(Matrix, rect.Inset(GuiEdges.All(-style.ImageOutset)), image, style.ImageScale, Tinted(color));
        else
            list.Fill(Matrix, rect, Tinted(color), style.CornerRadius);
    }

    /// <summary>Where text of a size goes in a box: across by the alignment, and upright in the middle.</summary>
    static GuiRect Aligned(GuiRect box, Vector2 size, GuiAlignment alignment)
    {
        var x = alignment switch
        {
            GuiAlignment.Center => box.X + (box.Width - size.X) / 2,
            GuiAlignment.Right => box.Right - size.X,
            _ => box.X,
        };
        return new(x, box.Y + Math.Max(0, (box.Height - size.Y) / 2), size.X, size.Y);
    }
}
