namespace Zandrel.Game;

public static partial class Kit
{
    const float BarHeight = 32;
    const float FieldLine = 48;

    /// <summary>An on/off switch, which starts off. It only shows a state: the controller hears its button and sets it.</summary>
    public static Switch AddSwitch(this Node parent, out Button button)
    {
        var node = parent.AddBox("Switch", 112, 64);
        button = node.AsButton();
        return node.Add(
            new Switch
            {
                isEnabled = node.AddSprite("switch-on").Named("On").Hidden().Node,
                disabled = node.AddSprite("switch-off").Named("Off").Node,
            }
        );
    }

    public static Toggle AddCheckBox(this Node parent, bool isOn = false)
    {
        var node = parent.AddSprite("checkbox").Named("CheckBox").Node;
        return node.AddPressable(new Toggle { OnMark = node.AddIcon("tick", 54).At(4, 4).Node, IsOn = isOn });
    }

    /// <summary>One of the tabs under a parent, of which one is on. Stand their row on the top edge of a well.</summary>
    public static Toggle AddTab(this Node parent, string? key, float width, bool isOn = false)
    {
        const float height = 56;

        var node = parent.AddBox("Tab", width, height);
        var off = node.AddSprite("tab-off", width, height).Named("Off").Node;
        var on = node.AddSprite("tab-on", width, height).Named("On").Node;
        var caption = node.AddLabel(key, TextStyle.Body, width - 24).At(0, -2);
        node.Add<ButtonSound>();
        var tab = node.Add(
            new Toggle
            {
                OnMark = on,
                OffMark = off,
                Group = parent,
                IsOn = isOn,
            }
        );
        node.Add(new TabCaption { Tab = tab, Caption = caption });
        return tab;
    }

    /// <summary>A progress bar, which starts empty.</summary>
    public static ProgressBar AddBar(this Node parent, float width, float height = BarHeight, Hue hue = Hue.Green)
    {
        const float rim = 3;

        var scale = height / BarHeight;
        var node = parent.AddBox("Bar", width, height);
        node.AddScaled("bar", width, scale);
        var filling = node.AddScaled($"bar-{SpriteName(hue)}", width - 2 * rim * scale, scale)
            .Named("Filling")
            .At(0, scale);
        return node.Add(new ProgressBar { Foreground = filling });
    }

    /// <summary>A red counter for the corner of a button.</summary>
    public static Label AddBadge(this Node parent, float width = 40)
    {
        var badge = parent.AddSprite("badge", width, 40).Named("Badge").Node;
        return badge.AddText("", new(21, Color.White), width - 12).StandingForParent();
    }

    /// <summary>A dark HUD counter with an icon on its left end; its child "Label" is the number.</summary>
    public static Pill AddPill(this Node parent, string icon, float width = 176, bool hasPlus = true)
    {
        const float height = 48;

        var node = parent.AddBox("Pill", width, height);
        node.AddSprite("pill", width - 16, height).Named("Face");
        var end = width / 2 - 20;
        return node.Add(
            new Pill
            {
                Label = node.AddText("", TextStyle.Light, width - (hasPlus ? 96 : 72)).At(hasPlus ? 4 : 14, 0),
                Icon = node.AddIcon(icon, 60).At(-end, 0),
                Plus = hasPlus ? node.AddSpriteButton("plus", 52).Named("Plus").At(end, 0) : null,
            }
        );
    }

    /// <summary>A box to type in. One higher than two lines takes several.</summary>
    public static TextInput AddTextField(this Node parent, float width, float height = 64, int limit = 0)
    {
        var node = parent.AddSprite("field", width, height).Named("TextField").Node.AddChild("Input");
        var label = node.AddText("", TextStyle.Body);
        label.MaxLines = 0;
        return node.Add(
                new TextInput
                {
                    Label = label,
                    Size = new(width, height),
                    Limit = limit,
                    IsMultiLine = height > 2 * FieldLine,
                }
            )
            .StandingForParent();
    }

    /// <summary>
    /// A well that scrolls, with its scroll bar. Rows go under the view's <see cref="ScrollView.Content"/>, which
    /// lines them up; they may be 40 narrower than the list.
    /// </summary>
    public static ScrollView AddList(this Node parent, float width, float height, Axis axis = Axis.Vertical)
    {
        const float rim = 4;
        const float gap = 8;
        const float barThickness = 8;

        var isUpright = axis == Axis.Vertical;
        var well = parent.AddWell(width, height);
        var window = well.AddChild("List");
        var content = window.AddChild("Content", isUpright ? -rim : 0, isUpright ? 0 : rim);
        content.Add(
            new Table
            {
                Axis = axis,
                Spacing = gap,
                Pivot = Pivot.TopLeft,
                IsAutomatic = true,
            }
        );
        var view = window.Add(
            new ScrollView
            {
                Content = content,
                Axis = axis,
                Padding = gap,
                Size = new(width - 2 * rim, height - 2 * rim),
            }
        );

        var bar = well.AddChild("ScrollBar").Add(new ScrollBar { View = view, Color = Palette.Wood });
        bar.Size = isUpright ? new(barThickness, height - 4 * gap) : new(width - 4 * gap, barThickness);
        bar.Node.XY = isUpright ? new(width / 2 - rim - gap, 0) : new(0, rim + gap - height / 2);
        return view.StandingForParent();
    }
}

/// <summary>The parts of a HUD counter.</summary>
public sealed class Pill : Component
{
    public required Label Label { get; init; }

    public required UiSprite Icon { get; init; }

    public Button? Plus { get; init; }
}
