namespace Zandrel.Game;

static class WindowLevelFailTemplate
{
    const float Width = 640;
    const float Height = 560;

    /// <summary>The width of a goal's count, which sets how far apart the goals stand.</summary>
    const float CountWidth = 96;

    /// <summary>A longer row of goals shrinks to this.</summary>
    const float RowWidth = 560;

    /// <summary>Left of the middle, with the shop button beside it, to leave the lower right corner to the cat.</summary>
    const float ReplayX = 16;

    [Template("Windows/WindowLevelFail")]
    static Node Build()
    {
        var window = Kit.Window("level-fail-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        // The level keeps a cat of its own at the bottom left in landscape and the top right in portrait; this one sits
        // on the corner that the continue offer's did, clear of the replay button.
        window.AddCornerCat(CatPose.Sad, onRight: true);

        var levelRow = body.AddChild("Level", 0, 176);
        levelRow.AddLabel("level-fail-level", TextStyle.Heading, 160).Aligned(Pivot.Right).At(-12, 0);
        var digits = levelRow.AddChild("Number", 36, 0);
        digits.Scale = new(0.5f);
        var levelId = digits.Add(new BitmapNumber { container = digits.AddChild("Digits") });

        var well = body.AddWell(Width - 80, 232).At(0, 16);
        well.AddLabel("level-fail-goals", TextStyle.Heading, 480).At(0, 80);
        var goals = well.AddChild("Goals", 0, -24);

        var best = body.AddRow(spacing: 8).At(0, -136);
        best.AddLabel("level-fail-best", TextStyle.Body, 200).Aligned(Pivot.Right);
        var record = best.AddText("", TextStyle.Body with { Size = 28 }, 200).Aligned(Pivot.Left);

        window.Root.Add(
            new LevelFailWindowController
            {
                background = window.Frame,
                closeBtn = window.AddCloseButton(),
                replayBtn = body.AddButton("level-fail-replay", width: 280)
                    .WithIcon("glyph-replay")
                    .At(ReplayX, window.ButtonY),
                askBtn = body.AddRoundButton("glyph-shop").Named("MarketButton").At(ReplayX - 236, window.ButtonY),
                goalsContent = goals.AddChild("Items"),
                rowWidth = RowWidth,
                goalItemTemplate = new("Goal", BuildItem),
                recordLabel = record,
                levelIdTitle = levelId,
            }
        );
        return window.Root;
    }

    /// <summary>
    /// Drawn to the right of its origin, so that the row the window lays out from the left ends up centred: the
    /// count's right edge sets the width, and the middle is where the window's centring puts it.
    /// </summary>
    static Node BuildItem()
    {
        var item = new Node("Goal");
        var middle = CountWidth - 45;
        var icon = item.AddGoalIcon(80).Named("Sprite").At(middle, 20);
        var count = item.AddText("", TextStyle.Number with { Size = 32 }, CountWidth).At(middle, -44);
        var mark = item.AddIcon(LevelFailConditionItemController.FailedMark, 44).Named("Mark").At(middle + 36, -8);
        item.Add(
            new LevelFailConditionItemController
            {
                sprite = icon,
                label = count,
                completeSprite = mark,
            }
        );
        return item;
    }
}
