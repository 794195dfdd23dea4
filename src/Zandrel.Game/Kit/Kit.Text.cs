namespace Zandrel.Game;

public static partial class Kit
{
    const float SmallestFontSize = 14;

    /// <summary>
    /// The text of a locale key. With a width it stays on one line and shrinks to fit; with a height too it wraps
    /// first. The text arrives on the label's first frame, so use <see cref="AddText"/> for one that code sets.
    /// </summary>
    public static Label AddLabel(
        this Node parent,
        string? key,
        TextStyle style,
        float? width = null,
        float? height = null
    )
    {
        var label = parent.AddText("", style, width, height);
        if (key is not null)
            label.Node.Add(new LabelTranslator { textIds = [key] });
        return label;
    }

    /// <summary>Text as it stands, fitted like that of <see cref="AddLabel"/>.</summary>
    public static Label AddText(
        this Node parent,
        string text,
        TextStyle style,
        float? width = null,
        float? height = null
    )
    {
        var label = new Label
        {
            Text = text,
            FontSize = style.Size,
            MinFontSize = SmallestFontSize,
            Color = style.Color,
            Outline = style.Outline,
            MaxLines = height is null ? 1 : 0,
        };
        if (width is not null)
            label.Width = width.Value;
        if (height is not null)
            label.Height = height.Value;
        return parent.AddChild("Label").Add(label);
    }

    /// <summary>An icon with a number after it, centred together.</summary>
    public static Label AddAmount(this Node parent, string icon, TextStyle style)
    {
        var row = parent.AddRow(spacing: 8);
        row.AddIcon(icon, style.Size * 1.4f);
        return row.AddText("", style).StandingForParent();
    }
}
