namespace Zandrel.Game;

/// <summary>A glossy button. It keeps its icon, caption and price centred together, and turns grey when disabled.</summary>
public sealed class KitButton : Button
{
    const float Gap = 8;

    static readonly Color DisabledText = Color.Hex(0x6B6572);
    static readonly Color DisabledEdge = Color.Hex(0xE9E6E8);

    /// <summary>The caption, on the child "Label". A round button's is empty.</summary>
    public required Label Label { get; init; }

    public UiSprite? Icon { get; internal set; }

    /// <summary>The number after the coin, on a button made <c>WithPrice</c>.</summary>
    public Label? Price { get; internal set; }

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            DisabledSprite = $"{Shape}-{Kit.SpriteName(Hue.Grey)}";
            Repaint();
        }
    }

    /// <summary>
    /// Grey with grey text, as a disabled button, while it still takes a press: for a button that, pressed, tells why
    /// it cannot act yet.
    /// </summary>
    public bool LooksDisabled
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    void Repaint()
    {
        NormalSprite = $"{Shape}-{Kit.SpriteName(LooksDisabled ? Hue.Grey : Hue)}";
        PaintText();
    }

    internal UiSprite? Coin { get; set; }

    internal string Shape { get; init; } = "";

    internal Vector2 Size { get; init; }

    protected override void OnStateChanged(ButtonState previous)
    {
        base.OnStateChanged(previous);
        if (State == ButtonState.Disabled || previous == ButtonState.Disabled)
            PaintText();
    }

    protected override void OnLateFrame()
    {
        if (Icon is not null || Price is not null)
            Arrange();
    }

    internal void PaintText()
    {
        var (color, outline) =
            State == ButtonState.Disabled || LooksDisabled
                ? (DisabledText, DisabledEdge)
                : (Color.White, Palette.Edge(Hue));
        (Label.Color, Label.Outline) = (color, outline);
        Price?.Color = color;
        Price?.Outline = outline;
    }

    void Arrange()
    {
        var others = RoomFor(Icon) + RoomFor(Coin) + RoomFor(Price);
        Label.Width = Math.Max(Size.X - Size.Y * Kit.ButtonMargins - others, 1);

        var left = -(others + RoomFor(Label)) / 2;
        foreach (var part in (ReadOnlySpan<Widget?>)[Icon, Label, Coin, Price])
        {
            var room = RoomFor(part);
            part?.Node.X = left + room / 2;
            left += room;
        }
    }

    static float RoomFor(Widget? part) =>
        part switch
        {
            null or { Node.IsActive: false } or Label { Text: "" } => 0,
            Label label => label.PrintedSize.X + Gap,
            _ => part.Width + Gap,
        };
}
