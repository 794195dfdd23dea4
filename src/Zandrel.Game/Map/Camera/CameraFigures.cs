namespace Zandrel.Game;

/// <summary>
/// Three small figures near the screen's top left corner: the default zoom, the zoom now, and the time between the
/// last two taps. Each sits on a dark face of its box over a name of its own, so that it reads as a readout of the
/// debug tools and not as a number of the map. They are rewritten only when they change.
/// </summary>
sealed class CameraFigures
{
    /// <summary>Each figure's box, from the screen's top left, in UI units.</summary>
    static readonly Vector2[] Places = [new(100, 200), new(200, 200), new(300, 200)];
    const float BoxSize = 50;

    /// <summary>
    /// How each figure is written: the zooms to a thousandth; the seconds between taps to a hundredth, finer than a
    /// finger taps, so that a gap such as 0.083 s fits its face whole.
    /// </summary>
    static readonly string[] Formats = ["0.###", "0.###", "0.##"];

    /// <summary>The room between a figure and the edge of its face.</summary>
    const float Margin = 4;

    /// <summary>
    /// How far above the middle of its face a figure sits: in the upper part, which stays in sight when the cheat
    /// menu, which opens just below the row, covers the foot of the faces.
    /// </summary>
    const float TextLift = 10;

    /// <summary>What each figure is, as the debug tools name it, under its face.</summary>
    static readonly string[] Names = ["Base", "Zoom", "Taps"];

    /// <summary>From the foot of a face to the middle of its name below it.</summary>
    const float NameDrop = 16;

    readonly Node root = new("CameraFigures");

    /// <summary>The names lie apart from the figures, whose labels are the figures alone.</summary>
    readonly Node names = new("CameraFigureNames");

    readonly Node[] nameBoxes;
    readonly Node[] boxes;
    readonly Label[] labels;
    readonly float[] shown = [float.NaN, float.NaN, float.NaN];

    public CameraFigures()
    {
        root.Add<UiRoot>();
        var panel = root.AddChild("Panel");
        panel.Add(new Panel { Depth = PanelDepth.System });
        boxes = [.. Places.Select(_ => panel.AddBox("Figure", BoxSize, BoxSize))];
        foreach (var box in boxes)
            box.AddSprite("pill", BoxSize, BoxSize).Named("Face");
        var style = TextStyle.Caption with { Color = Color.White };
        labels = [.. boxes.Select(box => box.AddText("", style, BoxSize - 2 * Margin).At(0, TextLift))];

        names.Add<UiRoot>();
        var namePanel = names.AddChild("Panel");
        namePanel.Add(new Panel { Depth = PanelDepth.System });
        nameBoxes = [.. Names.Select(name => namePanel.AddBox(name, NameWidth, NameHeight))];
        var nameStyle = TextStyle.Light with { Size = DebugPanel.FontSize };
        foreach (var (box, name) in nameBoxes.Zip(Names))
            box.AddText(DebugTexts.Shown(name), nameStyle, NameWidth);
    }

    /// <summary>As wide as the room between two faces' middles leaves a name.</summary>
    const float NameWidth = 96;

    const float NameHeight = 28;

    public void Show(bool isShown)
    {
        root.SetActive(isShown);
        names.SetActive(isShown);
    }

    public void Update(params ReadOnlySpan<float> figures)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            var topLeft = new Vector2(-Screen.Width / 2f, Screen.Height / 2f);
            boxes[i].XY = topLeft + new Vector2(Places[i].X + BoxSize / 2, -Places[i].Y - BoxSize / 2);
            nameBoxes[i].XY = topLeft + new Vector2(Places[i].X + BoxSize / 2, -Places[i].Y - BoxSize - NameDrop);
            if (figures[i] == shown[i])
                continue;
            shown[i] = figures[i];
            labels[i].Text = figures[i].ToString(Formats[i], System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
