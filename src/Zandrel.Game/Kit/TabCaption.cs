namespace Zandrel.Game;

/// <summary>
/// Paints a tab's caption white on the blue face while the tab is on, and white edged in bark on the wooden face of
/// one that waits to be picked.
/// </summary>
public sealed class TabCaption : Component
{
    public required Toggle Tab { get; init; }
    public required Label Caption { get; init; }

    bool? painted;

    protected override void OnLateFrame()
    {
        if (painted == Tab.IsOn)
            return;
        painted = Tab.IsOn;
        (Caption.Color, Caption.Outline) = Tab.IsOn
            ? (Color.White, Palette.Edge(Hue.Blue))
            : (Color.White, Palette.Bark);
    }
}
