namespace Zandrel.Game;

static class WindowPrestartLevelTemplate
{
    /// <summary>A goal's card, and the space between two cards, which the grid's cells leave.</summary>
    const float CardWidth = 112;

    const float CardHeight = 136;
    const float CardsApart = 8;

    [Template("Windows/WindowPrestartLevel")]
    static Node Build()
    {
        var window = Kit.Window("prestart-title", width: 672, height: 280, WindowMotion.SlideCentred);
        // He points at the goals from beside the frame.
        window.AddCatBeside(CatPose.Pointing, onLeft: false);
        var well = window.Body.AddChild("Right - Anchor", 0, -16).AddWell(592, 168);

        // The frame lets a touch through to the window's own area.
        window.Frame.Node.Get<Collider>().Enabled = false;
        window.Root.Add(new Collider { Area = Rect.Around(Vector2.Zero, new(4 * Screen.LongSide)) });

        window.Root.Add(
            new PrestartLevelWindowController
            {
                background = window.Frame,
                goalsContent = well.AddGrid(CardWidth + CardsApart, CardHeight + CardsApart),
                goalItemTemplate = new("Goal", BuildItem),
                touchArea = window.Root.Add<Button>(),
                rowWidth = 568,
            }
        );
        return window.Root;
    }

    static Node BuildItem()
    {
        var item = new Node("Goal");
        item.AddCard(CardWidth, CardHeight);
        item.AddGoalIcon(72).Named("Sprite").At(0, 20);
        item.AddText("", TextStyle.Number with { Size = 32 }, CardWidth - 12).At(0, -40).Hidden();
        item.AddText("", TextStyle.Prize with { Size = 32 }, CardWidth - 12).Named("StarsLabel").At(0, -40).Hidden();
        return item;
    }
}
