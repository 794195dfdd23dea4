namespace Zandrel.Game;

/// <summary>The chase's bubble: a speech bubble whose tail points down at the kitten, with the title and the clock.</summary>
static class CatchMeHintTemplate
{
    public const string HintPath = "Map/CatchMeHint";

    const float Width = 248;
    const float Height = 104;
    const float ClockSize = 32;

    /// <summary>The bubble's middle stands this far over the tip of its tail.</summary>
    const float Rise = Height / 2 + 24;

    [Template(HintPath)]
    static Node Build()
    {
        var root = new Node("CatchMeHint");
        var bubble = root.AddBubble(Width, Height, Pivot.Bottom).At(0, Rise);
        var title = bubble.AddText("", TextStyle.Body, Width - 32).At(0, 20);
        var clock = bubble.AddRow(spacing: 8).At(0, -22);
        clock.AddIcon("clock", ClockSize);
        var time = clock.AddText("00:00:00", TextStyle.Caption with { Color = Palette.Ink });
        root.Add(
            new CatchMeHintWindow
            {
                hintTitle = title,
                timer = time,
                button = bubble.AsButton(),
            }
        );
        return root;
    }
}
