namespace Zandrel.Game;

static class WindowLevelFailTemplate
{
    const float Width = 640;
    const float Height = 560;

    /// <summary>The width of a goal's count, which sets how far apart the goals stand.</summary>
    const float CountWidth = 96;

    /// <summary>A longer row of goals shrinks to this.</summary>
    const float RowWidth = 560;

    /// <summary>A little right of the middle, with the shop button left of it.</summary>
    const float ReplayX = 16;

    [Template("Windows/WindowLevelFail")]
    static Node Build()
    {
        var window = Kit.Window("level-fail-title", Width, Height, WindowMotion.SlideCentred);
        var body = window.Body;
        window.AddCatBeside(CatPose.Sad);

        var levelId = body.AddLevelNumberLine("level-fail-level", 176);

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
